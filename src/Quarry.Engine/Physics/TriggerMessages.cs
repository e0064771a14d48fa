using System.Runtime.CompilerServices;
using Quarry.Engine.Core;

namespace Quarry.Engine.Physics;

/// <summary>
/// Delivers a trigger moment of a pair to the live behaviours of both objects; each receives the other collider,
/// with its own synchronization context entered in the caller's scope (one scope for a whole step's pairs).
/// </summary>
internal static class TriggerMessages
{
    public enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    public static void Send(in ColliderPair pair, Kind kind, in BehaviourContextScope scope)
    {
        SendTo(pair.A.GameObject, pair.B, kind, scope);
        SendTo(pair.B.GameObject, pair.A, kind, scope);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SendTo(GameObject target, Collider other, Kind kind, in BehaviourContextScope scope)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } behaviour || !behaviour.TypeInfo.HasTriggerMoments)
            {
                continue;
            }

            scope.Enter(behaviour);
            try
            {
                switch (kind)
                {
                    case Kind.Enter: behaviour.OnTriggerEnter(other); break;
                    case Kind.Stay: behaviour.OnTriggerStay(other); break;
                    case Kind.Exit: behaviour.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                MomentInvoker.Report(behaviour, "OnTrigger" + kind, ex);
            }
        }
    }
}
