using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// "FULL" over a stack that holds as many items as it can, so a player who cannot take more sees why; it follows
/// the top of the stack and shows exactly while the stack is at its capacity.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class StackFullSign : EngineBehaviour
{
    /// <summary>The sign's text.</summary>
    public const string FullText = "FULL";

    /// <summary>Height of the sign over the stack's top item.</summary>
    public const float Height = 0.7f;

    private static readonly Color _text = Color.FromHex("#FF3B30");
    private static readonly Color _rim = Color.FromHex("#FFFFFF");

    /// <summary>Design time: the stack watched.</summary>
    public ItemStock _stock = null!;

    /// <summary>Design time: the sign's label.</summary>
    public WorldLabel _label = null!;

    /// <summary>The sign is shown.</summary>
    public bool IsShown => _label.Content.Length > 0;

    /// <summary>Puts a sign over <paramref name="stock"/>.</summary>
    public static StackFullSign Attach(ItemStock stock)
    {
        ArgumentNullException.ThrowIfNull(stock);
        var holder = new GameObject("Full Sign", stock.Transform);
        var label = holder.AddComponent<WorldLabel>();
        label.Color = _text;
        label.Outline = _rim;
        label.Size = 0.5f;
        var sign = holder.AddComponent<StackFullSign>();
        sign._stock = stock;
        sign._label = label;
        return sign;
    }

    protected override void LateUpdate()
    {
        var full = _stock.IsCapOver() && _stock.MaxStack > 0;
        _label.Content = full ? FullText : string.Empty;
        if (full)
        {
            Transform.Position = _stock.TopPosition + new Vector3(0f, Height, 0f);
        }
    }
}
