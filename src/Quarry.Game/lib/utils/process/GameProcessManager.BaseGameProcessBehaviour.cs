using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

public sealed partial class GameProcessManager
{
    /// <summary>
    /// One game process: a component that registers itself with the manager when created (its panel hidden until it
    /// runs), is started and ended by process changes, and ends when destroyed while running.
    /// </summary>
    public abstract class BaseGameProcessBehaviour : EngineBehaviour
    {
        public const int InvalidInterval = -1;

        /// <summary>Design time: the panel shown while this process runs.</summary>
        [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time reference")]
        public GameObject? MainPanel;

        /// <summary>Design time: objects active while this process runs.</summary>
        [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time reference")]
        public GameObject[]? AutoActiveObjects;

        public bool IsRunning { get; internal set; }

        /// <summary>Physics steps to skip between two fixed-step callbacks, or <see cref="InvalidInterval"/> for none.</summary>
        public abstract int FixedUpdateInterval { get; }

        public abstract void OnProcStart(object[] args);

        public abstract void OnProcFixedUpdate();

        public abstract void OnProcUpdate();

        public abstract void OnProcEnd();

        protected override void Awake()
        {
            IsRunning = false;
            Instance.AddProcess(GetType(), this);
            MainPanel?.SetActive(false);
        }

        protected override void OnDestroy()
        {
            if (HasInstance())
            {
                Instance.Forget(this);
            }
            else
            {
                End(this);
            }
        }
    }
}
