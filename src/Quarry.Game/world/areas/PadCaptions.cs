using System.Globalization;

/// <summary>
/// The short texts of the upgrade pads: what a gate opens ("Open: Craft space"), what the next level of an upgrade
/// brings ("Dig: +5 stock"), what a completed purchase did ("Dig Lv 2") and what a pad with nothing left to sell
/// has reached ("Dig Lv 4 MAX"). Levels count from 1, so a pad with no level bought is at "Lv 1".
/// </summary>
public static class PadCaptions
{
    /// <summary>The name of the worker-hiring pad's subject.</summary>
    public const string WorkersSubject = "Workers";

    /// <summary>The caption of an area whose kind has no text of its own.</summary>
    public const string Unknown = "Upgrade";

    /// <summary>The caption of <paramref name="area"/> in its present state.</summary>
    public static string For(EnforceArea area) => area switch
    {
        OpenEnforceArea gate => Gate(gate._openArea?.GameObject.Name ?? string.Empty),
        EnforceAddNPC hire => IsMaxed(hire) ? Maxed(WorkersSubject, hire.Level) : "Hire: +1 worker",
        EnforceWorkSpaceArea upgrade => UpgradeCaption(upgrade),
        _ => Unknown,
    };

    /// <summary>The text shown when <paramref name="area"/> has just been raised to <see cref="EnforceArea.Level"/>.</summary>
    public static string Completed(EnforceArea area) => Completed(Subject(area), area.Level);

    /// <summary>"Open: " and the title of the area named <paramref name="openAreaName"/>.</summary>
    public static string Gate(string openAreaName) => "Open: " + SiteTitle(openAreaName);

    /// <summary>The title a player reads for the area named <paramref name="openAreaName"/>.</summary>
    public static string SiteTitle(string openAreaName) => openAreaName switch
    {
        OpenEnforceArea.DiggerName => "Dig site",
        OpenEnforceArea.ServiceSpaceName => "Counter",
        OpenEnforceArea.CraftSpaceName => "Craft space",
        OpenEnforceArea.PileAndBoxSpaceName => "Box packing",
        OpenEnforceArea.TrolleyCollectSpaceName => "Trolley yard",
        _ => "New area",
    };

    /// <summary>
    /// What buying <paramref name="next"/> brings to <paramref name="subject"/>: a worker when the level places one,
    /// else more stock when it raises a producer's cap (a work space has none), else speed.
    /// </summary>
    public static string Upgrade(string subject, EnforceParams next, bool isProducer, bool placesWorker)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (placesWorker)
        {
            return subject + ": +1 worker";
        }

        return isProducer && next.UpMaxStock > 0
            ? subject + ": +" + next.UpMaxStock.ToString(CultureInfo.InvariantCulture) + " stock"
            : subject + ": faster";
    }

    /// <summary>"<paramref name="subject"/> Lv N" for <paramref name="levelsBought"/> levels bought.</summary>
    public static string Completed(string subject, int levelsBought) =>
        subject + " Lv " + (levelsBought + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The caption of a pad with every level of <paramref name="subject"/> bought.</summary>
    public static string Maxed(string subject, int levelsBought) => Completed(subject, levelsBought) + " " + EnforceArea.MaxLabel;

    /// <summary>The word a player reads for what <paramref name="area"/> improves.</summary>
    public static string Subject(EnforceArea area) => area switch
    {
        OpenEnforceArea gate => SiteTitle(gate._openArea?.GameObject.Name ?? string.Empty),
        EnforceAddNPC => WorkersSubject,
        EnforceWorkSpaceArea upgrade => WorkSpaceSubject(UpgradedName(upgrade)),
        _ => Unknown,
    };

    /// <summary>The word for the upgraded work space or producer named <paramref name="name"/>.</summary>
    public static string WorkSpaceSubject(string name) => name switch
    {
        OpenEnforceArea.DiggerName => "Dig",
        HumanTemplate.CUSTOMER_POINT_NAME => "Counter",
        HumanTemplate.PILE_POINT_NAME => "Packing",
        HumanTemplate.COLLECT_POINT_NAME => "Trolley",
        _ => Unknown,
    };

    private static bool IsMaxed(EnforceAddNPC hire) => hire.Level >= LevelDesign.Entity.InGameSetting.MobParams.MaxSpawnNum;

    private static string UpgradeCaption(EnforceWorkSpaceArea upgrade)
    {
        var subject = Subject(upgrade);
        var levels = upgrade.enforceParams;
        if (upgrade.IsMaxLev || upgrade.Level >= levels.Count)
        {
            return Maxed(subject, upgrade.Level);
        }

        var name = UpgradedName(upgrade);
        var placesWorker = upgrade._isNotItemLab && upgrade.Level == 0
            && name is HumanTemplate.PILE_POINT_NAME or HumanTemplate.COLLECT_POINT_NAME;
        var next = upgrade is EnforceTolleyCollectArea ? levels[0] : levels[upgrade.Level];
        return Upgrade(subject, next, !upgrade._isNotItemLab, placesWorker);
    }

    private static string UpgradedName(EnforceWorkSpaceArea upgrade) =>
        (upgrade._isNotItemLab ? upgrade._workSpace?.GameObject.Name : upgrade._itemLab?.GameObject.Name) ?? string.Empty;
}
