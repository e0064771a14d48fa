/// <summary>Lookups in the tuning's item entries (read from <see cref="LevelDesign.Entity"/> at each use).</summary>
public static class ItemInfos
{
    /// <summary>The last entry of kind <paramref name="type"/>; none when there is none.</summary>
    public static ItemInfo? Last(ItemType type)
    {
        var infos = LevelDesign.Entity.InGameSetting.ItemInfos;
        for (var i = infos.Count - 1; i >= 0; i--)
        {
            if (infos[i].Type == type)
            {
                return infos[i];
            }
        }

        return null;
    }

    /// <summary>Entry 0, the neutral <see cref="ItemType.Any"/> entry.</summary>
    public static ItemInfo Neutral => LevelDesign.Entity.InGameSetting.ItemInfos[0];

    /// <summary>Entry 5, the <see cref="ItemType.Box"/> entry a character's empty stack takes on when it is handed a box.</summary>
    public static ItemInfo Box => LevelDesign.Entity.InGameSetting.ItemInfos[5];
}
