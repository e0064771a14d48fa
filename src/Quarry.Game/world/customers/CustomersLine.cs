using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using R3;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The customer queue, on its root object: it spawns a customer behind the last one every spawn interval up to the
/// tuning's maximum, starts the head, and when the head has been served moves it out of the line and marches the
/// rest one place forward. A head already started (spawned into an empty queue while the line marched) is not
/// started again.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CustomersLine : EngineBehaviour
{
    /// <summary>Milliseconds the line stands still before it marches forward.</summary>
    public const int MarchPauseMs = 1000;

    /// <summary>Seconds the march forward takes.</summary>
    public const float MarchTime = 1f;

    /// <summary>Design time: the parent that served customers are moved under.</summary>
    public Transform _sepCustomersParent = null!;

    /// <summary>Design time: the customer template.</summary>
    public Template _template = null!;

    private readonly List<Customer> _customerList = [];
    private readonly float _humanSpace = 1f;
    private Vector3 _initPos;
    private int _marchGeneration;
    private int _arrivals;

    /// <summary>The queued customers, head first.</summary>
    public IReadOnlyList<Customer> Customers => _customerList;

    /// <summary>Arms the next spawn; each spawn arms the one after it, for the life of the line.</summary>
    public void SpawnCustomer()
    {
        var duration = LevelDesign.Entity.InGameSetting.CustomerParams.SpawnDuration;
        Observable.Timer(TimeSpan.FromSeconds(duration), DestroyCancellationToken).Subscribe(this, static (_, line) => line.SpawnTick());
    }

    /// <summary>Takes <paramref name="customer"/> out of the line once it has been served.</summary>
    public void AddSubSeparateCustomer(Customer customer) =>
        customer.linedSubject.Subscribe((Line: this, Customer: customer), static (lined, state) =>
        {
            if (lined)
            {
                state.Line.Separate(state.Customer);
            }
        });

    /// <summary>Makes the head the root's origin without moving anyone, waits, then slides the line one place forward.</summary>
    public async Task MarchLine()
    {
        var generation = ++_marchGeneration;
        var token = DestroyCancellationToken;
        if (_customerList.Count == 0)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            Transform.Position = _customerList[0].Transform.Position;
        }

        var forward = Transform.Forward;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).LocalPosition = forward * -_humanSpace * i;
        }

        await GameAwait.Delay(MarchPauseMs, token);
        var start = Transform.LocalPosition;
        var timer = 0f;
        while (generation == _marchGeneration)
        {
            timer += GameTime.DeltaTime;
            var t = timer / MarchTime;
            Transform.LocalPosition = start + ((_initPos - start) * Math.Clamp(t, 0f, 1f));
            if (t > 1f)
            {
                break;
            }

            await GameAwait.NextFrame(FramePhase.Update, token);
        }
    }

    protected override void Start()
    {
        _initPos = Transform.LocalPosition;
        SpawnCustomer();
    }

    private void SpawnTick()
    {
        SpawnCustomer();
        if (_customerList.Count >= LevelDesign.Entity.InGameSetting.CustomerParams.MaxSpawnNums)
        {
            return;
        }

        var n = Transform.ChildCount;
        var forward = Transform.Forward;
        var customer = _template.Instantiate(Transform).GetComponent<Customer>()!;
        CharacterModels.Dress(customer.GameObject, CharacterLook.Customers[_arrivals++ % CharacterLook.Customers.Count]);
        customer.Transform.LocalPosition = forward * n * -_humanSpace;
        customer.Transform.Forward = -forward;
        _customerList.Add(customer);
        AddSubSeparateCustomer(customer);
        if (_customerList.Count == 1)
        {
            customer.NextAct();
        }
    }

    private void Separate(Customer customer)
    {
        if (!_customerList.Remove(customer))
        {
            return;
        }

        customer.Transform.SetParent(_sepCustomersParent, true);
        RunAsync(_ => MarchThenStartHead());
    }

    private async Task MarchThenStartHead()
    {
        await MarchLine();
        if (_customerList.Count > 0 && _customerList[0].NowTask == Customer.Task.WAIT)
        {
            var head = _customerList[0];
            head.SetNowTask(null);
            head.NextAct();
        }
    }
}
