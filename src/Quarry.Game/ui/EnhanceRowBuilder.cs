/*
 * Lays out one card per caption and stores each card's level, price, badge and particle parts in
 * its EnhanceButton, so the view can drive them without searching the hierarchy. Build only
 * assembles: it neither hooks up clicks nor supplies controllers. The caller must run Construct on
 * the returned view before RegisterEnhanceControllers, because registering refreshes the row at
 * once and that refresh uses the button reference Construct looks up.
 */
using System.Numerics;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using UITemplate.Parts.Scripts.Title.Enhance;
using UITemplate.Scripts.General;

/// <summary>
/// Builds the title's row of enhance buttons along the bottom of its parent: each card shows the level, the
/// price (or the ad badge, or the max badge) and bursts a few sparks on each level-up.
/// </summary>
public static class EnhanceRowBuilder
{
    public const string RowName = "Enhance Buttons";

    private const float CardWidth = 300f;
    private const float CardHeight = 330f;

    public static EnhanceButtonsView Build(RectTransform title, string[] captions)
    {
        var count = captions.Length;
        // Each card takes a 330-unit pitch, its width plus a 30-unit gap, so three captions give a
        // row 990 wide.
        var row = UiBuilder.Rect(RowName, title, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, 260f), size: new Vector2(count * (CardWidth + 30f), CardHeight));
        var view = row.GameObject.AddComponent<EnhanceButtonsView>();
        view._enhanceButtons = new EnhanceButton[count];
        for (var i = 0; i < count; i++)
        {
            // Centres the cards around the row's middle: three land at -330, 0 and 330, two at
            // -165 and 165. Dividing by 2f keeps the half step that integer division would drop
            // for even counts.
            var x = (i - ((count - 1) / 2f)) * (CardWidth + 30f);
            view._enhanceButtons[i] = Card(row, $"Enhance {i + 1}", captions[i], x);
        }

        return view;
    }

    private static EnhanceButton Card(RectTransform row, string name, string caption, float x)
    {
        var card = UiBuilder.Rect(name, row, position: new Vector2(x, 0f), size: new Vector2(CardWidth, CardHeight));
        UiKit.IconButton(card, UiArt.Panel, UiArt.Paper);
        var button = card.GameObject.AddComponent<EnhanceButton>();
        UiKit.Label(Place(card, "Caption", 115f, new Vector2(260f, 60f)), caption, UiArt.CaptionSize, UiArt.Muted);

        var level = card.GameObject.AddComponent<LevelView>();
        level._prefix = "Lv ";
        level._levelText = UiKit.Label(Place(card, "Level", 40f, new Vector2(260f, 90f)), string.Empty, UiArt.BodySize, UiArt.Ink);
        button._nowLevelView = level;
        // The price and both badges share the spot at -75, so only one may be visible at a time;
        // EnhanceButton.RefreshView does that switching.
        button._needResourceView = UiKit.CoinAmount(card, "Price", new Vector2(0f, -75f), UiArt.CaptionSize, UiArt.Ink, 200f);
        button._showAdView = Badge(card, "Ad Badge", "AD", UiArt.Video);
        button._maxLevelView = Badge(card, "Max Badge", "MAX", UiArt.Gold);

        var sparks = Place(card, "Level Up", 0f, new Vector2(10f));
        // Stays inactive until TryLevelUp activates it and plays the burst.
        sparks.GameObject.SetActive(false);
        button._levelUpEffParticle = ParticleBurst.Add(sparks.GameObject, UiArt.Gold, count: 12, duration: 0.3f, lifetime: 0.5f, speed: 2f, spread: 25f, startSize: 0.2f, endSize: 0.2f, maxParticles: 256);
        return button;
    }

    private static Quarry.Engine.Core.GameObject Badge(RectTransform card, string name, string caption, Color color)
    {
        var badge = Place(card, name, -75f, new Vector2(200f, 90f));
        UiKit.Sprite(badge, UiArt.Button, color);
        UiKit.Label(UiBuilder.Rect("Caption", badge, anchors: UiBuilder.Stretch, position: new Vector2(0f, 3f), size: Vector2.Zero), caption, UiArt.CaptionSize, Color.White);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static RectTransform Place(RectTransform card, string name, float y, Vector2 size) =>
        UiBuilder.Rect(name, card, position: new Vector2(0f, y), size: size);
}
