using System.Numerics;
using Quarry.Engine.Animation;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes;

/// <summary>
/// A full-screen cover with an animator that fades it in on the trigger "FadeIn" and out on "FadeOut", each
/// clip half a second at normal speed; it starts clear whenever it is switched on.
/// </summary>
public static class FadeCover
{
    public const string FADE_IN = "FadeIn";
    public const string FADE_OUT = "FadeOut";
    public const float CLIP_SECONDS = 0.5f;

    /// <summary>The cover under <paramref name="parent"/>, filled with <paramref name="color"/>; it catches every press while shown.</summary>
    public static Image Build(Component parent, string name, Color color)
    {
        var cover = UiBuilder.Rect(name, parent: parent, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Image>();
        cover.Color = color;
        cover.GameObject.AddComponent<CoverFader>();
        cover.GameObject.AddComponent<Animator>().Controller = Controller();
        return cover;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController()
            .AddParameter(FADE_IN, AnimatorParameterType.Trigger)
            .AddParameter(FADE_OUT, AnimatorParameterType.Trigger);
        controller.AddState("Clear", CLIP_SECONDS, apply: static (cover, _) => Opacity(cover, 0f));
        var fadeIn = controller.AddState(FADE_IN, CLIP_SECONDS, apply: static (cover, t) => Opacity(cover, t));
        var fadeOut = controller.AddState(FADE_OUT, CLIP_SECONDS, apply: static (cover, t) => Opacity(cover, 1f - t));
        controller.AddAnyStateTransition(fadeIn).When(FADE_IN);
        controller.AddAnyStateTransition(fadeOut).When(FADE_OUT);
        return controller;
    }

    private static void Opacity(GameObject cover, float opacity) => cover.GetComponent<CoverFader>()?.SetOpacity(opacity);
}
