using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Storage;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// Stones waiting in a storage when the stage starts, for as long as a gate (by its stored key) is not open: a new
/// player's first coins come from smashing them, before there is a dig site to take stones from. The stones not yet
/// used are stored (the key <see cref="LEFT_KEY"/>), so a restart brings back only those, never a fresh set.
/// </summary>
public sealed class StarterStones : EngineBehaviour
{
    /// <summary>The stored number of starter stones not yet used.</summary>
    public const string LEFT_KEY = "StarterStonesLeft";

    /// <summary>Design time: the storage the stones wait in.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
    public ItemStorage _storage = null!;

    /// <summary>Design time: how many stones wait there on a new stage.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
    public int _count;

    /// <summary>Design time: the stored "IsOpened" key of the gate that ends the offer.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
    public string _untilOpenedKey = string.Empty;

    private int _left;

    /// <summary>Starter stones not yet used.</summary>
    public int Left => _left;

    protected override void Start()
    {
        _left = Math.Clamp(GamePrefs.GetInt(LEFT_KEY, _count), 0, _count);
        if (GamePrefs.GetInt(_untilOpenedKey) == 1 || ItemInfos.Last(ItemType.Stone) is not { } stone)
        {
            Enabled = false;
            return;
        }

        var stock = _storage.ItemStock;
        stock.SetItemInfo(stone);
        while (stock.StackNum < _left && !stock.IsCapOver())
        {
            stock.AddItem();
            ItemLedger.Record(ItemMove.StoneMade);
        }

        _left = stock.StackNum;
    }

    /// <summary>Stores each stone used: while the gate is shut, the storage holds starter stones only.</summary>
    protected override void Update()
    {
        var held = _storage.ItemStock.StackNum;
        if (held < _left)
        {
            _left = held;
            GamePrefs.SetInt(LEFT_KEY, _left);
            Enabled = _left > 0;
        }
    }
}
