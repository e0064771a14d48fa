/// <summary>The player's character.</summary>
public sealed class MainWorker : Worker
{
}
