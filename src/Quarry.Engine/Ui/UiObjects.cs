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
}
