using System.Numerics;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// Where everything of the stage "MainGame" stands: one table of positions (pad centres on the ground) and sizes
/// (x, z), read by the scene's builders and by the scripted player. The camera looks along +z, so +z is up the
/// screen; the stage is narrow in x so a 540x960 view shows both sides of the path around the player. The way
/// from the dig point to the smash point passes the smash point's money pile and not its mineral point, so a player
/// carrying stones picks up coins on the way and never minerals before there is a counter to sell them at. The sites
/// open one after the other: the dig site, then the service counter, then the craft space (with the worker-hiring
/// area), then the pile and box space, then the trolley collect space, where the miners' carts come by along the
/// back of the quarry. The ASMR zone stands right of the start, open from the beginning.
/// </summary>
public static class StageLayout
{
    /// <summary>The ground's corners (x, z): the sandy quarry floor inside the rock walls.</summary>
    public static readonly Vector2 GroundMin = new(-9f, -6f);
    public static readonly Vector2 GroundMax = new(9f, 28f);

    /// <summary>How far inside the ground's edge the player can walk.</summary>
    public const float WALL_MARGIN = 1.2f;

    public static Vector2 WalkableMin => GroundMin + new Vector2(WALL_MARGIN);

    public static Vector2 WalkableMax => GroundMax - new Vector2(WALL_MARGIN);

    public static readonly StagePlace PlayerStart = new("Player", new Vector3(0f, 0f, -2f), Vector2.Zero);

    /// <summary>The smash point's pad; its mineral point, money pile and crusher stand at the smash builder's offsets.</summary>
    public static readonly StagePlace SmashPoint = new(HumanTemplate.SMASH_POINT_NAME, new Vector3(-0.8f, 0f, 2.5f), new Vector2(2f, 2f));

    /// <summary>The gate that opens the dig site.</summary>
    public static readonly StagePlace DigSiteGate = new("DigSiteGate", new Vector3(-4.2f, 0f, 0.2f), new Vector2(2f, 2f));

    /// <summary>The dig point's pad (its drill rig stands behind it).</summary>
    public static readonly StagePlace DigPoint = new(HumanTemplate.DIG_POINT_NAME, new Vector3(-4.2f, 0f, 5.5f), new Vector2(2f, 2f));

    /// <summary>The dig point's upgrade area, beside its pad.</summary>
    public static readonly StagePlace DiggerUpgrade = new(OpenEnforceArea.DiggerName, new Vector3(-6.8f, 0f, 3.4f), new Vector2(1.6f, 1.6f));

    /// <summary>The gate that opens the service counter, shown once the dig site is open.</summary>
    public static readonly StagePlace ServiceSiteGate = new("ServiceSiteGate", new Vector3(2.6f, 0f, 8.5f), new Vector2(2f, 2f));

    /// <summary>The service counter's pad; the desk is in front of it and the queue grows from there towards the camera.</summary>
    public static readonly StagePlace CustomerPoint = new(HumanTemplate.CUSTOMER_POINT_NAME, new Vector3(2.6f, 0f, 16f), new Vector2(2f, 2f));

    /// <summary>The counter's upgrade area, beside its pad.</summary>
    public static readonly StagePlace CustomerPointUpgrade = new(HumanTemplate.CUSTOMER_POINT_NAME, new Vector3(5.4f, 0f, 17.2f), new Vector2(1.6f, 1.6f));

    /// <summary>Where served customers leave the stage.</summary>
    public static readonly StagePlace ByePoint = new(HumanTemplate.BYE_POINT_NAME, new Vector3(6.4f, 0f, 12.5f), new Vector2(1.6f, 1.6f));

    /// <summary>The gate that opens the craft space, shown once the counter is open.</summary>
    public static readonly StagePlace CraftSiteGate = new("CraftSiteGate", new Vector3(-3.6f, 0f, 9.5f), new Vector2(2f, 2f));

    /// <summary>The craft points' pads (each with its dust point and money pile at the craft builder's offsets).</summary>
    public static readonly StagePlace[] CraftPoints =
    [
        new(HumanTemplate.CRAFT_POINT_NAME, new Vector3(-4.6f, 0f, 13f), new Vector2(1.8f, 1.8f)),
        new(HumanTemplate.CRAFT_POINT_NAME, new Vector3(-4.6f, 0f, 17f), new Vector2(1.8f, 1.8f)),
    ];

    /// <summary>The trash point that takes the dust away.</summary>
    public static readonly StagePlace TrashPoint = new(HumanTemplate.TRASH_POINT_NAME, new Vector3(-6.4f, 0f, 20.5f), new Vector2(1.6f, 1.6f));

    /// <summary>The worker-hiring area, in the craft space: hired workers step out of the hut at <see cref="WorkerSpawn"/>.</summary>
    public static readonly StagePlace HireWorker = new(HireAreaBuilder.DefaultName, new Vector3(0.2f, 0f, 11.5f), new Vector2(1.6f, 1.6f));

    /// <summary>Where hired workers appear, right of the way up to the counter (the hut stands just behind it).</summary>
    public static readonly StagePlace WorkerSpawn = new(HireAreaBuilder.SpawnPointName, new Vector3(6.2f, 0f, 5.5f), Vector2.Zero);

    /// <summary>The gate that opens the pile and box space, shown once the craft space is open.</summary>
    public static readonly StagePlace PileAndBoxGate = new("PileAndBoxGate", new Vector3(2.8f, 0f, 19.6f), new Vector2(2f, 2f));

    /// <summary>The pile and box space: the pile point's pad (the stone pad left of it, the carry pad right of it, the box row behind it).</summary>
    public static readonly StagePlace PilePoint = new(HumanTemplate.PILE_POINT_NAME, new Vector3(4.6f, 0f, 22.3f), new Vector2(4.8f, 2.8f));

    /// <summary>The pile point's upgrade area, in front of the pads.</summary>
    public static readonly StagePlace PilePointUpgrade = new(HumanTemplate.PILE_POINT_NAME, new Vector3(6.4f, 0f, 19.6f), new Vector2(1.6f, 1.6f));

    /// <summary>The gate that opens the trolley collect space, shown once the pile and box space is open.</summary>
    public static readonly StagePlace TrolleyCollectGate = new("TrolleyCollectGate", new Vector3(0.4f, 0f, 22.4f), new Vector2(2f, 2f));

    /// <summary>The trolley collect space: the collect point's pad (the trolley behind it, its money pile left of it).</summary>
    public static readonly StagePlace CollectPoint = new(HumanTemplate.COLLECT_POINT_NAME, new Vector3(-2.6f, 0f, 23.2f), new Vector2(4f, 2.6f));

    /// <summary>The collect point's upgrade area, in front of its pad.</summary>
    public static readonly StagePlace CollectPointUpgrade = new(HumanTemplate.COLLECT_POINT_NAME, new Vector3(-2.2f, 0f, 20.6f), new Vector2(1.6f, 1.6f));

    /// <summary>Where the miners' carts come out, at the left wall, on the line of the trolley.</summary>
    public static readonly StagePlace MinersSpawn = new(MinersOrbitBuilder.Name, new Vector3(-8.6f, 0f, 26.6f), Vector2.Zero);

    /// <summary>The miners' way out: the mine mouth at the right wall.</summary>
    public static readonly StagePlace MinersEnd = new(MinersOrbitBuilder.Name, new Vector3(8.4f, 0f, 26f), Vector2.Zero);

    /// <summary>The ASMR zone's pad, right of the start; its gear table stands behind it with nothing between it and the camera.</summary>
    public static readonly StagePlace AsmrZone = new(AsmrZoneBuilder.ZONE_NAME, new Vector3(4.2f, 0f, -3.6f), AsmrZoneBuilder.PadSize);

    /// <summary>Where a miner halts to collect: beside the trolley, on the side away from the money pile.</summary>
    public static Vector3 MinersStop => CollectPoint.Position + CollectPointBuilder.TrolleyOffset + new Vector3(1.5f, 0f, 0f);

    /// <summary>
    /// The miners' route (world positions): in from the left wall along the back, down to the collect stop beside the
    /// trolley (point 1, so the carts never cross the trolley), then on behind the box row to the mine mouth. The way
    /// from the release point to the stop holds a halted line of <see cref="MinerParams.MaxSpawnNums"/> carts of
    /// <see cref="MinerQueueLength"/> each.
    /// </summary>
    public static IReadOnlyList<Vector3> MinersRoute { get; } =
    [
        MinersStop with { Z = MinersSpawn.Position.Z },
        MinersStop,
        new Vector3(6.6f, 0f, MinersStop.Z),
        MinersEnd.Position,
    ];

    /// <summary>Route a halted cart takes up behind the one ahead of it.</summary>
    public const float MinerQueueLength = 2.1f;

    /// <summary>Stones waiting at the smash point on a new stage, until the dig site is open: the first coins a new player earns.</summary>
    public const int STARTER_STONES = 10;

    /// <summary>Every place of the table, for tools that walk the whole stage.</summary>
    public static IReadOnlyList<StagePlace> All { get; } =
    [
        PlayerStart, SmashPoint, DigSiteGate, DigPoint, DiggerUpgrade, ServiceSiteGate, CustomerPoint, CustomerPointUpgrade, ByePoint,
        CraftSiteGate, .. CraftPoints, TrashPoint, HireWorker, WorkerSpawn, PileAndBoxGate, PilePoint, PilePointUpgrade,
        TrolleyCollectGate, CollectPoint, CollectPointUpgrade, AsmrZone,
    ];

    /// <summary>The five gates, in the order the sites chain.</summary>
    public static IReadOnlyList<StagePlace> Gates { get; } = [DigSiteGate, ServiceSiteGate, CraftSiteGate, PileAndBoxGate, TrolleyCollectGate];
}
