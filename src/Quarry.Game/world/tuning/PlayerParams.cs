/// <summary>Tuning of the player character and of paying into upgrade areas.</summary>
public sealed class PlayerParams
{
    /// <summary>Delay before an upgrade area starts taking the player's coins, in seconds.</summary>
    public float EnforcePayWaitTime = 0.5f;

    /// <summary>Time for an upgrade area's progress gauge to fill, in seconds.</summary>
    public float EnforceRequireTime = 2f;

    /// <summary>The player's walking speed per axis, in units a second.</summary>
    public float MoveSpeed = 2f;
}
