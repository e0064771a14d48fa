using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes;

/// <summary>The scene "AppLaunch": the title card, its colour shown from the first frame and its title faded in, and the launch routine.</summary>
public static class AppLaunchScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("LaunchCanvas");
        var card = UiBuilder.Rect("Card", parent: canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Image>();
        // The title fades in, so the first frame shows only the card's colour and the window appears at once.
        LaunchLogo.Dress(card).AddComponent<TitleFadeIn>();
        new GameObject(nameof(AppLaunch)).AddComponent<AppLaunch>();
    }
}
