using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Scenes.Main;

/// <summary>Marks the root of the stage's props (the quarry and its sites); it has no behaviour.</summary>
public sealed class PropsInitializer : EngineBehaviour
{
}
