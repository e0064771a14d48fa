namespace Quarry.Desktop.Rendering;

/// <summary>Profiles of the round built-in meshes, sized as the engine defines them (diameter 1).</summary>
public static class PrimitiveProfiles
{
    private const float Radius = 0.5f;

    /// <summary>A sphere of diameter 1 in <paramref name="rings"/> bands.</summary>
    public static ProfilePoint[] Sphere(int rings)
    {
        var points = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var (sin, cos) = MathF.SinCos((MathF.PI * i / rings) - (MathF.PI / 2f));
            points[i] = new ProfilePoint(Radius * cos, Radius * sin, cos, sin);
        }

        return points;
    }

    /// <summary>A closed cylinder of diameter 1 and height 1 with flat caps.</summary>
    public static ProfilePoint[] Cylinder() =>
    [
        new(0, -0.5f, 0, -1),
        new(Radius, -0.5f, 0, -1),
        new(Radius, -0.5f, 1, 0, Break: true),
        new(Radius, 0.5f, 1, 0),
        new(Radius, 0.5f, 0, 1, Break: true),
        new(0, 0.5f, 0, 1),
    ];

    /// <summary>A capsule of diameter 1 and height 2: two half spheres of <paramref name="capRings"/> bands joined by a tube.</summary>
    public static ProfilePoint[] Capsule(int capRings)
    {
        var points = new ProfilePoint[(capRings + 1) * 2];
        for (var i = 0; i <= capRings; i++)
        {
            var (sin, cos) = MathF.SinCos((MathF.PI / 2f * i / capRings) - (MathF.PI / 2f));
            points[i] = new ProfilePoint(Radius * cos, (Radius * sin) - 0.5f, cos, sin);
            var (topSin, topCos) = MathF.SinCos(MathF.PI / 2f * i / capRings);
            points[capRings + 1 + i] = new ProfilePoint(Radius * topCos, (Radius * topSin) + 0.5f, topCos, topSin);
        }

        return points;
    }
}
