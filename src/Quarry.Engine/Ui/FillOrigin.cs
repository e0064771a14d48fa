namespace Quarry.Engine.Ui;

/// <summary>
/// Where a fill starts. Horizontal fills start at the right edge for <see cref="Right"/> and at the left edge
/// otherwise; vertical fills at the top for <see cref="Top"/> and at the bottom otherwise; radial fills at the
/// middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
