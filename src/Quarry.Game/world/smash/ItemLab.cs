using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Loop;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A timed producer: while a stage is played it adds one item to its outflow point's stock once every production
/// interval, as long as that stock is below its cap. The interval is the tuning's
/// <see cref="DigPointParams.ProduceCoolTime"/> less the speed bought with upgrades, never below
/// <see cref="WorkSpace.MIN_WORK_TIME"/>.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ItemLab : EngineBehaviour, IMachine, IEnforcedProducer
{
    /// <summary>Design time: the outflow point whose stock receives the produced items.</summary>
    public ItemSpace _space = null!;

    /// <summary>Time accumulated towards the next item, in seconds.</summary>
    private float _produceCoolTime;

    /// <summary>Seconds taken off the production interval by upgrades.</summary>
    private float _reducedTime;

    /// <summary>Time accumulated towards the next item, in seconds.</summary>
    public float ProduceCoolTime => _produceCoolTime;

    /// <summary>The time between two items now, in seconds: the tuning's interval less the bought speed.</summary>
    public float ProduceInterval =>
        Math.Max(LevelDesign.Entity.InGameSetting.DigPointParams.ProduceCoolTime - _reducedTime, WorkSpace.MIN_WORK_TIME);

    /// <summary>Production is running: a stage is played and the stock has room.</summary>
    public bool IsRunning => InGame.IsProgressGame() && _space.HasRoom();

    /// <summary>One production step: accumulates the frame's time while the stock has room and produces when the interval has passed.</summary>
    public void UpdateProduce()
    {
        if (!_space.HasRoom() || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        _produceCoolTime += GameTime.DeltaTime;
        if (_produceCoolTime > ProduceInterval)
        {
            ProduceItem();
            _produceCoolTime = 0f;
        }
    }

    public void ProduceItem()
    {
        _space.ItemStock.AddItem();
        ItemLedger.Record(ItemMove.StoneMade);
        AudioManager.PlaySE(AudioSEIndex.DIG);
    }

    /// <summary>One upgrade level: a shorter production interval, then a larger stock.</summary>
    public void Enforced(EnforceParams enforceParams)
    {
        ReduceProduceTime(enforceParams.UpSpeed);
        UpMaxStack(enforceParams.UpMaxStock);
    }

    /// <summary>Raises the stock's cap (and its model levels) by <paramref name="up"/>.</summary>
    public void UpMaxStack(int up) => _space.ItemStock.MaxStack += up;

    /// <summary>Shortens the production interval by <paramref name="reduceTime"/> seconds; the accumulated time is kept.</summary>
    public void ReduceProduceTime(float reduceTime) => _reducedTime += reduceTime;

    protected override void Update()
    {
        if (InGame.IsProgressGame())
        {
            UpdateProduce();
        }
    }
}
