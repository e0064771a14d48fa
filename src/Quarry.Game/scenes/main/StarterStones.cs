using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Storage;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// Stones waiting in a storage when the stage starts, for as long as a gate (by its stored key) is not open: a new
/// player's first coins come from smashing them, before there is a dig site to take stones from.
/// </summary>
public sealed class StarterStones : EngineBehaviour
{
    /// <summary>Design time: the storage the stones wait in.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
    public ItemStorage _storage = null!;

    /// <summary>Design time: how many stones wait there.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
    public int _count;

    /// <summary>Design time: the stored "IsOpened" key of the gate that ends the offer.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
    public string _untilOpenedKey = string.Empty;

    protected override void Start()
    {
        if (GamePrefs.GetInt(_untilOpenedKey) == 1 || ItemInfos.Last(ItemType.Stone) is not { } stone)
        {
            return;
        }

        var stock = _storage.ItemStock;
        stock.SetItemInfo(stone);
        while (stock.StackNum < _count && !stock.IsCapOver())
        {
            stock.AddItem();
        }
    }
}
