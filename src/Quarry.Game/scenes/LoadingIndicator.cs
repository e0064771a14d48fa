/*
 * Builds a radially filled arc under the given parent and returns its switched-off root, which
 * CommonScene stores in LoadingManager._loadingObject.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes;

/// <summary>The loading indicator: a spinning arc near the bottom of the screen, hidden until a scene change shows it.</summary>
public static class LoadingIndicator
{
    public const string RING_SPRITE = "Ui/ring";

    public static GameObject Build(Component parent)
    {
        var indicator = UiBuilder.Rect("Loading", parent: parent, anchor: new Vector2(0.5f, 0), position: new Vector2(0, 260), size: new Vector2(140, 140));
        var arc = UiBuilder.Rect("Arc", parent: indicator, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Image>();
        arc.Sprite = RING_SPRITE;
        arc.Color = Color.FromHex("#F2C14E");
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = FillOrigin.Top;
        // The arc takes no presses itself; blocking input during a scene change is left to the
        // fade covers.
        arc.RaycastTarget = false;
        // The controller sits on the root but works on the child arc, so the arc must be built
        // first.
        indicator.GameObject.AddComponent<OrvLoadingAnimationController>().ImageObj = arc.GameObject;
        indicator.GameObject.SetActive(false);
        return indicator.GameObject;
    }
}
