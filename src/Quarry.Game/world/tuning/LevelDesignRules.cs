using System.Globalization;
using System.Numerics;

/// <summary>The ranges a usable tuning keeps; <see cref="FirstProblem"/> names the first field outside them.</summary>
public static class LevelDesignRules
{
    /// <summary>The shortest work or production time any upgrade may bring a point down to, in seconds.</summary>
    public const float MinimumWorkTime = 0.05f;

    public static string? FirstProblem(LevelDesign design)
    {
        var s = design.InGameSetting;
        if (s is null)
        {
            return "field InGameSetting: is missing";
        }

        return NotNegative("MoveSensitivity", design.MoveSensitivity)
            ?? NotNegative("InitCoins", design.InitCoins)
            ?? NotNegative("InitIntTiming", design.InitIntTiming)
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
            ?? NotNegative("InGameSetting.ASMRParams.NotWorkingGeneTime", s.ASMRParams!.NotWorkingGeneTime)
            ?? NotNegative("InGameSetting.ASMRParams.AddCoins", s.ASMRParams.AddCoins)
            ?? Customer(s.CustomerParams!)
            ?? Positive("InGameSetting.DigPointParams.ProduceCoolTime", s.DigPointParams!.ProduceCoolTime)
            ?? Space("InGameSetting.DigPointParams", s.DigPointParams.OpenReqCoins, s.DigPointParams.EnforceParams)
            ?? Space("InGameSetting.CraftPointParams", s.CraftPointParams!.OpenReqCoins, s.CraftPointParams.EnforceParams)
            ?? Positive("InGameSetting.PileAndBoxPointParams.PileWorkTime", s.PileAndBoxPointParams!.PileWorkTime)
            ?? Space("InGameSetting.PileAndBoxPointParams", s.PileAndBoxPointParams.OpenReqCoins, s.PileAndBoxPointParams.EnforceParams)
            ?? Positive("InGameSetting.TrolleyCollectPointParams.SailWorkTime", s.TrolleyCollectPointParams!.SailWorkTime)
            ?? Space("InGameSetting.TrolleyCollectPointParams", s.TrolleyCollectPointParams.OpenReqCoins, s.TrolleyCollectPointParams.EnforceParams)
            ?? Positive("InGameSetting.CustomerServicePointParams.CusServiceWorkTime", s.CustomerServicePointParams!.CusServiceWorkTime)
            ?? Space("InGameSetting.CustomerServicePointParams", s.CustomerServicePointParams.OpenReqCoins, s.CustomerServicePointParams.EnforceParams)
            ?? Miner(s.MinerParams!)
            ?? Offline(s.OfflineParams!)
            ?? Items(s.ItemInfos);
    }

    private static string? Player(PlayerParams p) =>
        NotNegative("InGameSetting.PlayerParams.EnforcePayWaitTime", p.EnforcePayWaitTime)
        ?? NotNegative("InGameSetting.PlayerParams.EnforceRequireTime", p.EnforceRequireTime)
        ?? Positive("InGameSetting.PlayerParams.MoveSpeed", p.MoveSpeed);

    private static string? Mob(MobParams p) =>
        Positive("InGameSetting.MobParams.MoveSpeed", p.MoveSpeed)
        ?? NotNegative("InGameSetting.MobParams.MaxSpawnNum", p.MaxSpawnNum)
        ?? Present("InGameSetting.MobParams.EnforceParams", p.EnforceParams)
        ?? Level("InGameSetting.MobParams.EnforceParams", p.EnforceParams!);

    private static string? Customer(CustomerParams p) =>
        NotNegative("InGameSetting.CustomerParams.MaxSpawnNums", p.MaxSpawnNums)
        ?? Positive("InGameSetting.CustomerParams.SpawnDuration", p.SpawnDuration)
        ?? NotNegative("InGameSetting.CustomerParams.CraftTime", p.CraftTime)
        ?? NotNegative("InGameSetting.CustomerParams.RewardCoins", p.RewardCoins);

    private static string? Miner(MinerParams p) =>
        Positive("InGameSetting.MinerParams.SpawnDuration", p.SpawnDuration)
        ?? NotNegative("InGameSetting.MinerParams.MaxSpawnNums", p.MaxSpawnNums)
        ?? NotNegative("InGameSetting.MinerParams.RewardCoins", p.RewardCoins);

    private static string? Offline(OfflineParams p) =>
        NotNegative("InGameSetting.OfflineParams.MinAwayMinutes", p.MinAwayMinutes)
        ?? NotNegative("InGameSetting.OfflineParams.MaxAwayHours", p.MaxAwayHours)
        ?? NotNegative("InGameSetting.OfflineParams.CoinsPerMinutePerArea", p.CoinsPerMinutePerArea)
        ?? NotNegative("InGameSetting.OfflineParams.CoinsPerMinutePerLevel", p.CoinsPerMinutePerLevel)
        ?? NotNegative("InGameSetting.OfflineParams.CoinsPerMinutePerWorker", p.CoinsPerMinutePerWorker);

    private static string? Space(string field, int openReqCoins, List<EnforceParams>? levels)
    {
        var problem = NotNegative(field + ".OpenReqCoins", openReqCoins) ?? Present(field + ".EnforceParams", levels);
        for (var i = 0; problem is null && i < levels!.Count; i++)
        {
            problem = Present($"{field}.EnforceParams[{i}]", levels[i]) ?? Level($"{field}.EnforceParams[{i}]", levels[i]);
        }

        return problem;
    }

    private static string? Level(string field, EnforceParams level) =>
        NotNegative(field + ".ReqCoins", level.ReqCoins)
        ?? NotNegative(field + ".UpMaxStock", level.UpMaxStock)
        ?? NotNegative(field + ".UpSpeed", level.UpSpeed);

    private static string? Items(List<ItemInfo>? items)
    {
        if (items is null)
        {
            return "field InGameSetting.ItemInfos: is missing";
        }

        var expected = Enum.GetValues<ItemType>().Where(t => t >= ItemType.Any).ToArray();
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

            if (!(float.IsFinite(item.Offset.X) && float.IsFinite(item.Offset.Y) && float.IsFinite(item.Offset.Z)) || item.Offset == Vector3.Zero)
            {
                return $"field {field}.Offset: must be a finite, non-zero step between stacked models";
            }
        }

        return null;
    }

    private static string? Present(string field, object? value) => value is null ? $"field {field}: is missing" : null;

    private static string? NotNegative(string field, float value) =>
        float.IsFinite(value) && value >= 0 ? null : $"field {field}: is {Text(value)}, must be 0 or more";

    private static string? NotNegative(string field, int value) => value >= 0 ? null : $"field {field}: is {Text(value)}, must be 0 or more";

    private static string? Positive(string field, float value) =>
        float.IsFinite(value) && value > 0 ? null : $"field {field}: is {Text(value)}, must be greater than 0";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
