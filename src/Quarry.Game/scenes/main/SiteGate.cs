using Quarry.Engine.Core;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// A site of the stage behind its gate: an object named after the site (the gate's upgrade event id), the
/// content the gate opens (built under it; its name sets the price) and the gate itself, stored under the gate's
/// name. The content stays hidden until the gate is paid for.
/// </summary>
public static class SiteGate
{
    /// <summary>The site <paramref name="siteName"/> under <paramref name="parent"/>; returns the gate.</summary>
    public static OpenEnforceArea Build(Transform? parent, string siteName, StagePlace gate, Func<Transform, GameObject> buildContent)
    {
        ArgumentNullException.ThrowIfNull(gate);
        ArgumentNullException.ThrowIfNull(buildContent);
        var site = new GameObject(siteName, parent);
        var content = buildContent(site.Transform);
        return OpenAreaBuilder.Build(site.Transform, gate.Position, gate.Name, content, gate.Size);
    }
}
