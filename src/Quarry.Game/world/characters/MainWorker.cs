/// <summary>The player's character; every item that lands on its stack pops.</summary>
public sealed class MainWorker : Worker
{
    protected override void ItemObtained() => AudioManager.PlaySE(AudioSEIndex.POP);
}
