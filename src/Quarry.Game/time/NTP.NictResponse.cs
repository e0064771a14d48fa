using System.Diagnostics.CodeAnalysis;
namespace OrvUL.Utils;

public partial class NTP
{
    /// <summary>The fields of a NICT time-service reply; the time request reads its reply as plain text instead.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
    [Serializable]
    public sealed class NictResponse
    {
        public string id = string.Empty;
        public double it;
        public double st;
        public int leap;
        public long next;
        public int step;
    }
}
