using System.Numerics;

namespace Quarry.Game.Autoplay;

/// <summary>The scripted player's finger for the coming frame: down or up, and where, in pixels from the bottom-left corner.</summary>
public readonly record struct AutoTouch(bool Down, Vector2 Position);
