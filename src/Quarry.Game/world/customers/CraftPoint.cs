using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Particles;
using Quarry.Engine.Physics;
using R3;

/// <summary>
/// A craft point: the first customer to walk in crafts there, with sparks every second; the finished craft leaves
/// one dust item at the dust point and the craft's coins in the money pile, which are seen hopping from the
/// anvil into it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CraftPoint : WorkSpace
{
    /// <summary>Seconds between two bursts of sparks while crafting.</summary>
    public const float SparkInterval = 1f;

    /// <summary>Design time: where the craft's dust is stacked.</summary>
    public DustPoint _dustPoint = null!;

    /// <summary>Design time: the money pile receiving the craft's coins.</summary>
    public Moneys _moneys = null!;

    /// <summary>Design time: the sparks of a craft.</summary>
    public ParticleEffect _craftPs = null!;

    private bool _crafting;

    /// <summary>A craft is running.</summary>
    public bool IsCrafting => _crafting;

    /// <summary>Starts the craft of <paramref name="customer"/>; returns at once.</summary>
    public void Craft(Customer customer) => RunAsync(_ => CraftWith(customer));

    /// <summary>Arms the next burst of sparks; the bursts go on while the craft runs.</summary>
    public void PlayCraftPs() =>
        Observable.Timer(TimeSpan.FromSeconds(SparkInterval), DestroyCancellationToken).Subscribe(this, static (_, point) =>
        {
            if (point._crafting)
            {
                point._craftPs.Play();
                point.PlayCraftPs();
            }
        });

    public bool GenerateDust() => _dustPoint.ReceiveDust();

    protected override void OnTriggerEnter(Collider other)
    {
        if (UsedHuman is null && other.GameObject.CompareTag(WorldTags.CUSTOMER) && other.GetComponent<Customer>() is { } customer)
        {
            UsedHuman = customer;
            SwitchAreaUI(true);
            Craft(customer);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (UsedHuman is { } user && other.GameObject == user.GameObject)
        {
            UsedHuman = null;
            SwitchAreaUI(false);
        }
    }

    private async Task CraftWith(Customer customer)
    {
        _crafting = true;
        try
        {
            _craftPs.GameObject.SetActive(true);
            _craftPs.Play();
            PlayCraftPs();
            await customer.Craft();
        }
        finally
        {
            _crafting = false;
            _craftPs.GameObject.SetActive(false);
        }

        AudioManager.PlaySE(AudioSEIndex.CRAFT);
        _dustPoint.ReceiveDust();
        var coins = LevelDesign.Entity.InGameSetting.CustomerParams.RewardCoins;
        _moneys.AddMoneys(coins);
        CoinHop.Show(Transform.Position, _moneys.Transform.Position, coins);
    }
}
