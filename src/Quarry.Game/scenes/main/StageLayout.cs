using System.Numerics;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// Where everything of the stage "MainGame" stands: one table of positions (pad centres on the ground) and sizes
/// (x, z), read by the scene's builders and by the scripted player. The camera looks along +z, so +z is up the
/// screen; the stage is narrow in x so a 540x960 view shows both sides of the path around the player. The way
/// from the dig point to the smash point passes the smash point's money pile and not its mineral point, so a player
/// carrying stones picks up coins on the way and never minerals before there is a counter to sell them at. The sites
/// open one after the other: the dig site, then the service counter, then the craft space; the places of the pile
/// and box space and of the trolley collect space are kept free for the chain that comes later.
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

    /// <summary>Kept free for the pile and box space.</summary>
    public static readonly StagePlace PileAndBoxSpace = new(OpenEnforceArea.PileAndBoxSpaceName, new Vector3(4.4f, 0f, 22.5f), new Vector2(4f, 3f));

    /// <summary>Kept free for the trolley collect space.</summary>
    public static readonly StagePlace TrolleyCollectSpace = new(OpenEnforceArea.TrolleyCollectSpaceName, new Vector3(-2f, 0f, 24.5f), new Vector2(5f, 3f));

    /// <summary>Stones waiting at the smash point on a new stage, until the dig site is open: the first coins a new player earns.</summary>
    public const int STARTER_STONES = 10;

    /// <summary>Every place of the table, for tools that walk the whole stage.</summary>
    public static IReadOnlyList<StagePlace> All { get; } =
    [
        PlayerStart, SmashPoint, DigSiteGate, DigPoint, DiggerUpgrade, ServiceSiteGate, CustomerPoint, CustomerPointUpgrade, ByePoint,
        CraftSiteGate, .. CraftPoints, TrashPoint, PileAndBoxSpace, TrolleyCollectSpace,
    ];
}
