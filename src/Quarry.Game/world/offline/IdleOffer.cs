/// <summary>What the idle-cash screen offers on a return: the time away and the coins earned meanwhile.</summary>
public readonly record struct IdleOffer(TimeSpan Away, int Coins);
