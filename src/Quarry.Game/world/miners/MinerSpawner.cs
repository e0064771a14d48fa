using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using R3;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Releases miners onto the route it shares its object with: every spawn interval it creates one under itself at
/// the release point, while it has fewer than the tuning's most miners, or always while its parking area is open.
/// Its children are its miners only.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MinerSpawner : EngineBehaviour
{
    /// <summary>Design time: the miner template.</summary>
    public Template _template = null!;

    /// <summary>Design time: its local position is where miners are released.</summary>
    public Transform _spawnPoint = null!;

    /// <summary>Design time: while this object is active (its own flag), miners are released on every tick.</summary>
    public Transform _parkingArea = null!;

    /// <summary>Arms the next release; each release arms the one after it, for the life of the spawner.</summary>
    public void SpawnMiner()
    {
        var duration = LevelDesign.Entity.InGameSetting.MinerParams.SpawnDuration;
        Observable.Timer(TimeSpan.FromSeconds(duration), DestroyCancellationToken).Subscribe(this, static (_, spawner) => spawner.SpawnTick());
    }

    protected override void Start() => SpawnMiner();

    private void SpawnTick()
    {
        SpawnMiner();
        if (Transform.ChildCount < LevelDesign.Entity.InGameSetting.MinerParams.MaxSpawnNums || _parkingArea.GameObject.ActiveSelf)
        {
            var miner = _template.Instantiate(Transform);
            miner.Transform.LocalPosition = _spawnPoint.LocalPosition;
        }
    }
}
