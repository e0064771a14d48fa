using Quarry.Engine.Core;

/// <summary>One line of the debugging overlay, written <paramref name="Height"/> world units above <paramref name="Anchor"/>.</summary>
public readonly record struct WorldNote(Transform Anchor, float Height, string Text);
