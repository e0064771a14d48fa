namespace OrvUL.Utils;

public partial class NTP
{
    /// <summary>The fields of a NICT time-service reply; the time request reads its reply as plain text instead.</summary>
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
