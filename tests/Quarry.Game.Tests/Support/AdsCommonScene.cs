using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.Support;

/// <summary>A small "Common" for ad tests: the hub, the ads manager and the system message on one root.</summary>
public static class AdsCommonScene
{
    public static void Build()
    {
        var root = new GameObject("Common");
        root.AddComponent<OrvCommon>();
        root.AddComponent<AdsManager>();
        SystemMessageBuilder.Build(root.Transform);
    }
}
