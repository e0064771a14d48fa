namespace Quarry.Platform.Network;

/// <summary>One echo request. Disposing it abandons the request; its reply, if any, is then ignored.</summary>
public interface IPing : IDisposable
{
    /// <summary>The request has ended, with a reply or without.</summary>
    bool IsDone { get; }

    /// <summary>Milliseconds the reply took once done; negative when no reply came (lost, refused, unreachable, not permitted).</summary>
    long RoundTripMilliseconds { get; }
}
