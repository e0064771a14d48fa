using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes;

/// <summary>The scene "AppLaunch": the title card, shown from the first frame, and the launch routine.</summary>
public static class AppLaunchScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("LaunchCanvas");
        var card = UiBuilder.Rect("Card", parent: canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Image>();
        LaunchLogo.Dress(card);
        new GameObject(nameof(AppLaunch)).AddComponent<AppLaunch>();
    }
}
