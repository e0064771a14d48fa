using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Storage;

namespace OrvUL.Utils;

/// <summary>One preference key of a <see cref="PrefsCustomizer"/> with the value shown for it.</summary>
[Serializable]
public sealed class PrefsKeyElement
{
    public string Key = string.Empty;

    public PrefsType PrefsType;

    public float NumericValue;

    public string? StringValue;

    public float RangeMin;

    public float RangeMax = 1;

    /// <summary>True when a key is set; otherwise warns and returns false.</summary>
    public bool IsKeyEnable()
    {
        if (!string.IsNullOrWhiteSpace(Key))
        {
            return true;
        }

        EngineLog.Warning("PrefsCustomizer: キーが未設定の項目があります。");
        return false;
    }

    /// <summary>Reads the stored value into <see cref="NumericValue"/> or <see cref="StringValue"/> (0 or none when absent).</summary>
    public void LoadValue()
    {
        if (!IsKeyEnable())
        {
            return;
        }

        switch (PrefsType)
        {
            case PrefsType.Int or PrefsType.IntRange:
                NumericValue = GamePrefs.GetInt(Key);
                break;
            case PrefsType.Float or PrefsType.FloatRange:
                NumericValue = GamePrefs.GetFloat(Key);
                break;
            case PrefsType.String:
                StringValue = GamePrefs.HasKey(Key) ? GamePrefs.GetString(Key) : null;
                break;
        }
    }

    /// <summary>Stores the value: ints rounded half to even, range kinds clamped into [<see cref="RangeMin"/>, <see cref="RangeMax"/>] first.</summary>
    public void SetValue()
    {
        if (!IsKeyEnable())
        {
            return;
        }

        switch (PrefsType)
        {
            case PrefsType.Int:
                GamePrefs.SetInt(Key, RoundToInt(NumericValue));
                break;
            case PrefsType.Float:
                GamePrefs.SetFloat(Key, NumericValue);
                break;
            case PrefsType.String:
                GamePrefs.SetString(Key, StringValue ?? string.Empty);
                break;
            case PrefsType.IntRange:
                GamePrefs.SetInt(Key, RoundToInt(Clamped()));
                break;
            case PrefsType.FloatRange:
                GamePrefs.SetFloat(Key, Clamped());
                break;
        }
    }

    private static int RoundToInt(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>The value held inside the range (the lower end wins when the range is upside down).</summary>
    private float Clamped() => Math.Max(RangeMin, Math.Min(RangeMax, NumericValue));
}
