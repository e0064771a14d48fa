using System.Diagnostics.CodeAnalysis;
namespace OrvUL.Utils;

public partial class NTP
{
    /// <summary>The fields of a NICT time-service reply; the time request reads its reply as plain text instead.</summary>
    [Serializable]
    public sealed class NictResponse
    {
        [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
        public string id = string.Empty;
        [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
        public double it;
        [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
        public double st;
        [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
        public int leap;
        [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
        public long next;
        [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
        public int step;
    }
}
