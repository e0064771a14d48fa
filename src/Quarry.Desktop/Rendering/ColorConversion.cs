/*
 * Clamps each colour channel to 0..1 before scaling, so out-of-range values saturate instead of
 * wrapping: 1.2 gives 255.
 */
using EngineColor = Quarry.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Quarry.Desktop.Rendering;

public static class ColorConversion
{
    public static RaylibColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
