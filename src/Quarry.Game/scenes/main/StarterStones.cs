using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// Stones waiting in a storage when the stage starts, for as long as a gate (by its stored key) is not open: a new
/// player's first coins come from smashing them, before there is a dig site to take stones from. The stones not yet
/// used are stored (the key <see cref="StoreKeys.StarterStonesLeft"/>), so a restart brings back only those, never a fresh set. While
/// the gate is shut they come back whenever the player cannot pay what the gate still asks and nothing is earning
/// toward it: the storage is empty, nothing is being smashed, no money pile holds coins and the player carries no
/// stone. So no stored state leaves a player without a way to the first site.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
public sealed class StarterStones : EngineBehaviour
{
    /// <summary>Design time: the storage the stones wait in.</summary>
    public ItemStorage _storage = null!;

    /// <summary>Design time: how many stones wait there on a new stage.</summary>
    public int _count;

    /// <summary>Design time: the stored "IsOpened" key of the gate that ends the offer.</summary>
    public string _untilOpenedKey = string.Empty;

    /// <summary>Design time: the gate that ends the offer (its remaining price is what the player must reach).</summary>
    public OpenEnforceArea? _gate;

    /// <summary>Design time: the point that smashes the stones.</summary>
    public SmashPoint? _smashPoint;

    /// <summary>Design time: the part of the stage whose money piles count as earnings on their way.</summary>
    public Transform? _world;

    private readonly List<Moneys> _piles = [];
    private readonly TaggedObject _player = new(WorldTags.PLAYER);
    private WorldKeeper? _keeper;
    private int _left;

    /// <summary>Starter stones not yet used.</summary>
    public int Left => _left;

    protected override void Start()
    {
        _left = Math.Clamp(GamePrefs.GetInt(StoreKeys.StarterStonesLeft, _count), 0, _count);
        if (GamePrefs.GetInt(_untilOpenedKey) == 1 || ItemInfos.Last(ItemType.Stone) is not { } stone)
        {
            Enabled = false;
            return;
        }

        _storage.ItemStock.SetItemInfo(stone);
        LayOut(_left);
        _world?.GameObject.GetComponentsInChildren(_piles, includeInactive: true);
    }

    /// <summary>Stores each stone used (while the gate is shut, the storage holds starter stones only), and lays a fresh set out when the player would be stuck.</summary>
    protected override void Update()
    {
        if (_gate is { IsOpened: true })
        {
            Enabled = false;
            return;
        }

        var held = _storage.ItemStock.StackNum;
        if (held < _left)
        {
            _left = held;
            GamePrefs.SetInt(StoreKeys.StarterStonesLeft, _left);
        }

        if (held == 0 && IsStuck())
        {
            LayOut(_count);
            GamePrefs.SetInt(StoreKeys.StarterStonesLeft, _left);
        }
    }

    /// <summary>The player cannot pay what the gate still asks and nothing in the world is earning toward it.</summary>
    private bool IsStuck()
    {
        if (_gate is null || InGame.Payable >= _gate.RemainingCoins || _smashPoint is { IsWorking: true })
        {
            return false;
        }

        // What the last run left lying about is still being put back.
        _keeper ??= GameObject.FindObjectOfType<WorldKeeper>();
        if (_keeper is { IsRestoring: true })
        {
            return false;
        }

        foreach (var pile in _piles)
        {
            if (pile.IsAlive() && pile._coins > 0)
            {
                return false;
            }
        }

        return _player.Get()?.GetComponent<HumanTemplate>() is not { ItemStock: { StackNum: > 0, ItemInfo.Type: ItemType.Stone } };
    }

    private void LayOut(int count)
    {
        var stock = _storage.ItemStock;
        while (stock.StackNum < count && !stock.IsCapOver())
        {
            stock.AddItem();
            ItemLedger.Record(ItemMove.StoneMade);
        }

        _left = stock.StackNum;
    }
}
