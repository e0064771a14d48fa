namespace Brindle.BRUL.Utils;

/// <summary>The starter placed in scenes that run beside the common scene; it starts and drives processes alike.</summary>
public sealed class GameProcessStarterWithCommon : GameProcessStarter;
