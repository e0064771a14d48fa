using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using R3;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// One miner's cart. It drives its route leg by leg, each leg taking <see cref="LegTime"/> seconds of unblocked
/// time whatever its length, and turns to face each leg. Arrived at point 1 it polls the collect point every
/// half second; once the point lets it, it waits the point's stay time, takes a box if one is still there (else
/// it goes back to waiting), shows its load, pays, and drives on to the end of the route, where the last stop
/// removes it. Its safety collider (<see cref="MinerSafetySensor"/>) halts it while a miner ahead is too close.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class Miner : EngineBehaviour
{
    /// <summary>Seconds every leg of the route takes.</summary>
    public const float LegTime = 3f;

    /// <summary>Seconds between two looks at the collect point while waiting there.</summary>
    public const float CollectPollInterval = 0.5f;

    /// <summary>The route index a miner heads for next while it stands at the collect stop, route point 1.</summary>
    public const int COLLECT_ORBIT_INDEX = 2;

    /// <summary>The name of the object a miner's collect point is found by, below its great-grandparent.</summary>
    public const string COLLECT_POINT_NAME = HumanTemplate.COLLECT_POINT_NAME;

    /// <summary>Design time: the load shown once the miner has collected.</summary>
    public Transform _rock = null!;

    private MinersOrbit _minersOrbit = null!;
    private IMinerCollectPoint _collectPoint = null!;
    private Vector3 _destination;
    private Vector3 _legStart;
    private float _legTimer;
    private bool _driving;
    private bool _isMovable = true;
    private int _orbitIndex;
    private bool _isWaitForCollect;

    /// <summary>False while a miner ahead is too close; the leg timer stands still meanwhile.</summary>
    public bool IsMovable
    {
        get => _isMovable;
        set => _isMovable = value;
    }

    /// <summary>The index of the route point the miner heads for next.</summary>
    public int OrbitIndex => _orbitIndex;

    /// <summary>The miner stands at its collection stop.</summary>
    public bool IsWaitForCollect => _isWaitForCollect;

    /// <summary>The miner has collected its box.</summary>
    public bool IsLoaded => _rock.GameObject.ActiveSelf;

    /// <summary>Starts the leg to <paramref name="point"/>.</summary>
    public void SetMove(Transform point)
    {
        SetNextDestination(point);
        MoveToDestination();
    }

    public void SetNextDestination(Transform point) => _destination = point.Position;

    /// <summary>Starts a leg from where the miner is to its destination; each frame's update drives it, one leg at a time.</summary>
    public void MoveToDestination()
    {
        _legStart = Transform.Position;
        _legTimer = 0f;
        _driving = true;
        var heading = _destination - _legStart;
        heading.Y = 0f;
        if (heading.LengthSquared() > 1e-8f)
        {
            Transform.Forward = heading;
        }
    }

    /// <summary>Waits at the collect stop from now on.</summary>
    public void AppealCollect()
    {
        _isWaitForCollect = true;
        AppealCollectLoop();
    }

    /// <summary>Arms the next look at the collect point; each look that finds nothing to collect arms the one after it.</summary>
    public void AppealCollectLoop() =>
        Observable.Timer(TimeSpan.FromSeconds(CollectPollInterval), DestroyCancellationToken).Subscribe(this, static (_, miner) => miner.CollectTick());

    /// <summary>
    /// Waits the collect point's stay time (its whole seconds), then takes one box, shows the load and pays, but
    /// only if the point still lets it: another miner may have taken the last box meanwhile. True when it collected.
    /// </summary>
    public async Task<bool> ActionCollect()
    {
        await GameAwait.Delay(WholeSeconds.ToMilliseconds(_collectPoint.WorkSpace.WorkerStayTime), DestroyCancellationToken);
        if (!_collectPoint.IsEnableCollect())
        {
            return false;
        }

        _collectPoint.RemoveBox();
        _rock.GameObject.SetActive(true);
        AudioManager.PlaySE(AudioSEIndex.CART);
        _collectPoint.RewardMoney();
        return true;
    }

    protected override void Start()
    {
        _rock.GameObject.SetActive(false);
        _minersOrbit = Transform.Parent!.GameObject.GetComponent<MinersOrbit>()!;
        var home = Transform.Parent!.Parent!.Parent!;
        _collectPoint = home.FindInChildren(COLLECT_POINT_NAME)!.GameObject.GetComponent<IMinerCollectPoint>()!;
        SetMove(_minersOrbit.Orbit[0]);
    }

    protected override void Update()
    {
        if (!_driving || !_isMovable)
        {
            return;
        }

        _legTimer += GameTime.DeltaTime;
        var t = _legTimer / LegTime;
        Transform.Position = _legStart + ((_destination - _legStart) * Math.Clamp(t, 0f, 1f));
        if (t > 1f)
        {
            _driving = false;
            EndLeg();
        }
    }

    private void EndLeg()
    {
        var last = _minersOrbit.Orbit.Count - 1;
        _orbitIndex = _orbitIndex < last ? _orbitIndex + 1 : last;
        if (_orbitIndex == COLLECT_ORBIT_INDEX)
        {
            AppealCollect();
        }
        else
        {
            SetMove(_minersOrbit.Orbit[_orbitIndex]);
        }
    }

    private void CollectTick()
    {
        if (!_isWaitForCollect)
        {
            return;
        }

        if (_collectPoint.IsEnableCollect())
        {
            RunAsync(_ => Collect());
        }
        else
        {
            AppealCollectLoop();
        }
    }

    private async Task Collect()
    {
        if (!await ActionCollect())
        {
            AppealCollectLoop();
            return;
        }

        _isWaitForCollect = false;
        SetMove(_minersOrbit.Orbit[_orbitIndex]);
    }
}
