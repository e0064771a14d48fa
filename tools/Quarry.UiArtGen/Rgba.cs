namespace Quarry.UiArtGen;

/// <summary>A colour with straight (not premultiplied) alpha, channels 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba Clear = new(0f, 0f, 0f, 0f);

    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var value = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgba(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
    }

    public static Rgba Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary><paramref name="top"/> laid over this colour with <paramref name="coverage"/> of its alpha.</summary>
    public Rgba Under(Rgba top, float coverage)
    {
        var a = top.A * coverage;
        if (a <= 0f)
        {
            return this;
        }

        var below = A * (1f - a);
        var outA = a + below;
        return new Rgba(((top.R * a) + (R * below)) / outA, ((top.G * a) + (G * below)) / outA, ((top.B * a) + (B * below)) / outA, outA);
    }
}
