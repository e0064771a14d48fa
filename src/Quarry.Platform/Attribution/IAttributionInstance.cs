namespace Quarry.Platform.Attribution;

/// <summary>An install-attribution SDK instance for one key.</summary>
public interface IAttributionInstance
{
    /// <summary>Connects to the attribution service (again, if connected before).</summary>
    void Connect();
}
