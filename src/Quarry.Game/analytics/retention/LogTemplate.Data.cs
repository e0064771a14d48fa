using Quarry.Engine.App;

namespace OrvUL.Log;

public partial class LogTemplate
{
    /// <summary>Constants of the retention record.</summary>
    public static class CONST
    {
        /// <summary>Marks a date never set.</summary>
        public const string DEFAULT_DAY = "YYYYMMDD";
    }

    /// <summary>
    /// The saved retention record: its public static fields, in this order, are stored under
    /// "LOG_SAVE_DATA_" + field name (see <see cref="LogBase.Load{T}"/>).
    /// </summary>
    public sealed class Data
    {
        public static string StartDay = CONST.DEFAULT_DAY;
        public static string LastPlayDay = CONST.DEFAULT_DAY;
        public static float SessionCount;
        public static float TotalSessionTime;
        public static float TodaySessionCount;
        public static float PlayCount = 1;

        static Data()
        {
            StaticResets.Register(static () =>
            {
                StartDay = CONST.DEFAULT_DAY;
                LastPlayDay = CONST.DEFAULT_DAY;
                SessionCount = 0;
                TotalSessionTime = 0;
                TodaySessionCount = 0;
                PlayCount = 1;
            });
        }

        private Data()
        {
        }
    }
}
