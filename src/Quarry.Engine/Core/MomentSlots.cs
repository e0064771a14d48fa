using System.Runtime.CompilerServices;

namespace Quarry.Engine.Core;

/// <summary>A live behaviour's place in each of the registry's moment lists (valid only in the lists its type runs in).</summary>
[InlineArray(MomentList.COUNT)]
internal struct MomentSlots
{
    private int _first;
}
