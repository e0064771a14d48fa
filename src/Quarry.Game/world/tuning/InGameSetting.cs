/// <summary>Every per-feature parameter record of the tuning, and the item models.</summary>
public sealed class InGameSetting
{
    public PlayerParams PlayerParams = new();
    public MobParams MobParams = new();
    public ASMRParams ASMRParams = new();
    public CustomerParams CustomerParams = new();
    public DigPointParams DigPointParams = new();
    public CraftPointParams CraftPointParams = new();
    public PileAndBoxPointParams PileAndBoxPointParams = new();
    public TrolleyCollectPointParams TrolleyCollectPointParams = new();
    public CustomerServicePointParams CustomerServicePointParams = new();
    public MinerParams MinerParams = new();
    public OfflineParams OfflineParams = new();

    /// <summary>One entry per item kind from <see cref="ItemType.Any"/> to <see cref="ItemType.Box"/>, in that order.</summary>
    public List<ItemInfo> ItemInfos = [];
}
