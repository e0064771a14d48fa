using Quarry.Engine.Core;

namespace Quarry.Engine.Ui;

/// <summary>Helpers shared by the UI components.</summary>
internal static class UiObjects
{
    /// <summary>The object's RectTransform (cached), added when it has none yet.</summary>
    public static RectTransform RectTransformOf(GameObject owner, ref RectTransform? cached)
    {
        if (cached is null || cached.IsDestroyed)
        {
            cached = owner.GetComponent<RectTransform>() ?? owner.AddComponent<RectTransform>();
        }

        return cached;
    }

    /// <summary>A behaviour that is enabled on an active object, or a plain component on an active object; never one whose destruction was asked for.</summary>
    public static bool IsLive(Component component) =>
        !component.IsDestroyed
        && !component.GameObject.IsDestroyed
        && (component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : component.GameObject.ActiveInHierarchy);
}
