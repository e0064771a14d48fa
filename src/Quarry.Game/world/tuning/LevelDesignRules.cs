/*
 * Walks a deserialized tuning and answers with one sentence about the first value it rejects, or
 * null when nothing is wrong. LevelDesignLoader.Parse calls FirstProblem after the JSON has been
 * read, puts the file's path before the sentence and throws it as a LevelDesignException.
 * FirstProblem chains the checks of the sections with ??, and these build on Range, Present and
 * WorkTime, which share the convention that null means "no problem". No state is kept between
 * calls, so the outcome depends on the argument and on the item kinds and model names the code
 * knows.
 */
using System.Globalization;
using System.Numerics;

/// <summary>
/// The range of every tuning field (the same ranges are written beside the fields in <c>content/LevelDesign.json</c>);
/// <see cref="FirstProblem"/> names the first field outside its range. Any tuning inside them can be played: times
/// stay short enough to count in milliseconds, counts stay within what the stage has room for, and a drag counts.
/// </summary>
public static class LevelDesignRules
{
    /// <summary>The shortest work or production time any upgrade may bring a point down to, in seconds.</summary>
    public const float MinimumWorkTime = 0.05f;

    /// <summary>The longest work, production, spawn or wait time, in seconds (an hour).</summary>
    public const float MaximumTime = 3600f;

    /// <summary>The highest price of an area or an upgrade level.</summary>
    public const int MaximumPrice = 100_000_000;

    /// <summary>The most coins one reward, bundle or first launch brings.</summary>
    public const int MaximumReward = 1_000_000;

    /// <summary>The most upgrade levels a point may have.</summary>
    public const int MaximumLevels = 20;

    /// <summary>
    /// Returns null for a usable tuning, otherwise "field F: ..." without the file's path, which
    /// the caller adds. A null design is a caller's error and throws instead of being reported.
    /// </summary>
    public static string? FirstProblem(LevelDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        var s = design.InGameSetting;
        // The reader insists that a field is given, not that it holds something: an explicit JSON
        // null gets this far and must be caught before s is used.
        if (s is null)
        {
            return "field InGameSetting: is missing";
        }

        // The ?? operator evaluates its right side only while no problem has been found, so the
        // order matters: the Present checks come before the sections are dereferenced with "!". A
        // section check moved ahead of its Present would throw a NullReferenceException on a null
        // section instead of naming the field.
        return Range("MoveSensitivity", design.MoveSensitivity, 0f, 0.1f)
            ?? Range("InitCoins", design.InitCoins, 0, MaximumReward)
            ?? Range("InitIntTiming", design.InitIntTiming, 30f, MaximumTime)
            ?? Present("InGameSetting.PlayerParams", s.PlayerParams) ?? Present("InGameSetting.MobParams", s.MobParams)
            ?? Present("InGameSetting.ASMRParams", s.ASMRParams) ?? Present("InGameSetting.CustomerParams", s.CustomerParams)
            ?? Present("InGameSetting.DigPointParams", s.DigPointParams) ?? Present("InGameSetting.CraftPointParams", s.CraftPointParams)
            ?? Present("InGameSetting.PileAndBoxPointParams", s.PileAndBoxPointParams)
            ?? Present("InGameSetting.TrolleyCollectPointParams", s.TrolleyCollectPointParams)
            ?? Present("InGameSetting.CustomerServicePointParams", s.CustomerServicePointParams)
            ?? Present("InGameSetting.MinerParams", s.MinerParams)
            ?? Present("InGameSetting.OfflineParams", s.OfflineParams)
            ?? Player(s.PlayerParams!)
            ?? Mob(s.MobParams!)
            ?? Asmr(s.ASMRParams!)
            ?? Customer(s.CustomerParams!)
            ?? WorkTime("InGameSetting.DigPointParams.ProduceCoolTime", s.DigPointParams!.ProduceCoolTime)
            ?? Space("InGameSetting.DigPointParams", s.DigPointParams.OpenReqCoins, s.DigPointParams.EnforceParams)
            ?? Space("InGameSetting.CraftPointParams", s.CraftPointParams!.OpenReqCoins, s.CraftPointParams.EnforceParams)
            ?? WorkTime("InGameSetting.PileAndBoxPointParams.PileWorkTime", s.PileAndBoxPointParams!.PileWorkTime)
            ?? Space("InGameSetting.PileAndBoxPointParams", s.PileAndBoxPointParams.OpenReqCoins, s.PileAndBoxPointParams.EnforceParams)
            ?? WorkTime("InGameSetting.TrolleyCollectPointParams.SailWorkTime", s.TrolleyCollectPointParams!.SailWorkTime)
            ?? Space("InGameSetting.TrolleyCollectPointParams", s.TrolleyCollectPointParams.OpenReqCoins, s.TrolleyCollectPointParams.EnforceParams)
            ?? WorkTime("InGameSetting.CustomerServicePointParams.CusServiceWorkTime", s.CustomerServicePointParams!.CusServiceWorkTime)
            ?? Space("InGameSetting.CustomerServicePointParams", s.CustomerServicePointParams.OpenReqCoins, s.CustomerServicePointParams.EnforceParams)
            ?? Miner(s.MinerParams!)
            ?? Offline(s.OfflineParams!)
            ?? Items(s.ItemInfos);
    }

    /// <summary>
    /// The wait before paying may be zero, but the paying time and the speed have lower bounds
    /// above zero.
    /// </summary>
    private static string? Player(PlayerParams p) =>
        Range("InGameSetting.PlayerParams.EnforcePayWaitTime", p.EnforcePayWaitTime, 0f, 10f)
        ?? Range("InGameSetting.PlayerParams.EnforceRequireTime", p.EnforceRequireTime, 0.1f, 60f)
        ?? Range("InGameSetting.PlayerParams.MoveSpeed", p.MoveSpeed, 0.5f, 20f);

    /// <summary>
    /// EnforceParams is a single upgrade level here, not a list as in the areas, so it goes to
    /// Level directly and its field name has no index.
    /// </summary>
    private static string? Mob(MobParams p) =>
        Range("InGameSetting.MobParams.MoveSpeed", p.MoveSpeed, 0.5f, 20f)
        ?? Range("InGameSetting.MobParams.MaxSpawnNum", p.MaxSpawnNum, 0, 10)
        ?? Present("InGameSetting.MobParams.EnforceParams", p.EnforceParams)
        ?? Level("InGameSetting.MobParams.EnforceParams", p.EnforceParams!);

    /// <summary>
    /// Zero is allowed for the generation time, which is why it uses Range and not WorkTime with
    /// its 0.05 second floor.
    /// </summary>
    private static string? Asmr(ASMRParams p) =>
        Range("InGameSetting.ASMRParams.NotWorkingGeneTime", p.NotWorkingGeneTime, 0f, 60f)
        ?? Range("InGameSetting.ASMRParams.AddCoins", p.AddCoins, 0, MaximumReward)
        ?? Range("InGameSetting.ASMRParams.MaxStackNums", p.MaxStackNums, 0, 1000);

    /// <summary>
    /// At least one customer and a spawn interval of at least 0.1 seconds are required, while the
    /// craft time may be zero.
    /// </summary>
    private static string? Customer(CustomerParams p) =>
        Range("InGameSetting.CustomerParams.MaxSpawnNums", p.MaxSpawnNums, 1, 20)
        ?? Range("InGameSetting.CustomerParams.SpawnDuration", p.SpawnDuration, 0.1f, MaximumTime)
        ?? Range("InGameSetting.CustomerParams.CraftTime", p.CraftTime, 0f, 60f)
        ?? Range("InGameSetting.CustomerParams.RewardCoins", p.RewardCoins, 0, MaximumReward);

    private static string? Miner(MinerParams p) =>
        Range("InGameSetting.MinerParams.SpawnDuration", p.SpawnDuration, 0.1f, MaximumTime)
        ?? Range("InGameSetting.MinerParams.MaxSpawnNums", p.MaxSpawnNums, 0, 6)
        ?? Range("InGameSetting.MinerParams.RewardCoins", p.RewardCoins, 0, MaximumReward);

    /// <summary>
    /// The units differ: the shortest absence is in minutes (1440 is one day), the longest in hours
    /// (168 is seven days).
    /// </summary>
    private static string? Offline(OfflineParams p) =>
        Range("InGameSetting.OfflineParams.MinAwayMinutes", p.MinAwayMinutes, 0f, 1440f)
        ?? Range("InGameSetting.OfflineParams.MaxAwayHours", p.MaxAwayHours, 0f, 168f)
        ?? Range("InGameSetting.OfflineParams.CoinsPerMinutePerArea", p.CoinsPerMinutePerArea, 0f, 10_000f)
        ?? Range("InGameSetting.OfflineParams.CoinsPerMinutePerLevel", p.CoinsPerMinutePerLevel, 0f, 10_000f)
        ?? Range("InGameSetting.OfflineParams.CoinsPerMinutePerWorker", p.CoinsPerMinutePerWorker, 0f, 10_000f);

    /// <summary>
    /// Shared by the areas that have an opening price and a list of upgrade levels. An empty list
    /// passes; 21 levels give "field F.EnforceParams (levels): is 21, must be 0 to 20".
    /// </summary>
    private static string? Space(string field, int openReqCoins, List<EnforceParams>? levels)
    {
        var problem = Range(field + ".OpenReqCoins", openReqCoins, 0, MaximumPrice)
            ?? Present(field + ".EnforceParams", levels)
            ?? Range(field + ".EnforceParams (levels)", levels!.Count, 0, MaximumLevels);
        // Stops at the first bad level. When the list itself is null, problem is already set, so
        // levels is not touched.
        for (var i = 0; problem is null && i < levels!.Count; i++)
        {
            problem = Present($"{field}.EnforceParams[{i}]", levels[i]) ?? Level($"{field}.EnforceParams[{i}]", levels[i]);
        }

        return problem;
    }

    /// <summary>
    /// Negative values are refused, so an upgrade cannot shrink a stock or lengthen an interval.
    /// UpSpeed may exceed the interval it shortens; ItemLab, for one, clamps the result to its
    /// minimum.
    /// </summary>
    private static string? Level(string field, EnforceParams level) =>
        Range(field + ".ReqCoins", level.ReqCoins, 0, MaximumPrice)
        ?? Range(field + ".UpMaxStock", level.UpMaxStock, 0, 100)
        ?? Range(field + ".UpSpeed", level.UpSpeed, 0f, MaximumTime);

    private static string? Items(List<ItemInfo>? items)
    {
        if (items is null)
        {
            return "field InGameSetting.ItemInfos: is missing";
        }

        // Enum.GetValues yields the kinds in ascending order, so expected[i] is the kind that
        // entry i must describe. Kinds below Any need no entry.
        var expected = Enum.GetValues<ItemType>().Where(t => t >= ItemType.Any).ToArray();
        // Comparing the lengths first keeps expected[i] within bounds in the loop below.
        if (items.Count != expected.Length)
        {
            return $"field InGameSetting.ItemInfos: holds {items.Count} entries, one per item kind from Any to Box ({expected.Length}) was expected";
        }

        for (var i = 0; i < items.Count; i++)
        {
            var field = $"InGameSetting.ItemInfos[{i}]";
            if (items[i] is not { } item)
            {
                return $"field {field}: is missing";
            }

            if (item.Type != expected[i])
            {
                return $"field {field}.Type: is {item.Type}, {expected[i]} was expected (entries follow the order of the item kinds)";
            }

            if (string.IsNullOrWhiteSpace(item.Template))
            {
                return $"field {field}.Template: is empty, the name of the item's model was expected";
            }

            if (!ItemModels.Names.Contains(item.Template))
            {
                return $"field {field}.Template: is \"{item.Template}\", which no item model is named; one of {string.Join(", ", ItemModels.Names)} was expected";
            }

            var offsetProblem = Range(field + ".Offset.X", item.Offset.X, -5f, 5f) ?? Range(field + ".Offset.Y", item.Offset.Y, -5f, 5f) ?? Range(field + ".Offset.Z", item.Offset.Z, -5f, 5f);
            if (offsetProblem is not null)
            {
                return offsetProblem;
            }

            // One non-zero axis is enough: (0, 0.2, 0) passes, while a zero step would put the
            // stacked models on the same spot.
            if (item.Offset == Vector3.Zero)
            {
                return $"field {field}.Offset: must be a non-zero step between stacked models";
            }
        }

        return null;
    }

    private static string? WorkTime(string field, float value) => Range(field, value, MinimumWorkTime, MaximumTime);

    private static string? Present(string field, object? value) => value is null ? $"field {field}: is missing" : null;

    /// <summary>
    /// Both bounds are inclusive, and NaN or an infinity is refused. A ProduceCoolTime of 0.01
    /// gives "is 0.01, must be 0.05 to 3600".
    /// </summary>
    private static string? Range(string field, float value, float min, float max) =>
        float.IsFinite(value) && value >= min && value <= max ? null : $"field {field}: is {Text(value)}, must be {Text(min)} to {Text(max)}";

    private static string? Range(string field, int value, int min, int max) =>
        value >= min && value <= max ? null : $"field {field}: is {Text(value)}, must be {Text(min)} to {Text(max)}";

    /// <summary>
    /// The invariant culture keeps the decimal point the JSON file uses, whatever the machine's
    /// language.
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Groups thousands, so 1000000 reads "1,000,000", and zero still prints as "0".
    /// </summary>
    private static string Text(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
