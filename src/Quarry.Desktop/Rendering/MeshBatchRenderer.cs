using System.Numerics;
using Quarry.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quarry.Engine.Rendering.Color;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers of the world with one instanced call per built-in shape. Instance buffers grow
/// to the largest frame seen and are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class MeshBatchRenderer : IDisposable
{
    private const int ShapeCount = 5;
    private readonly Mesh[] _meshes = new Mesh[ShapeCount];
    private readonly Matrix4x4[][] _instances = new Matrix4x4[ShapeCount][];
    private readonly int[] _counts = new int[ShapeCount];
    private readonly Shader _shader;
    private Material _material;

    public MeshBatchRenderer()
    {
        _meshes[(int)PrimitiveShape.Cube] = Raylib.GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveShape.Sphere] = LatheMesh.Build(PrimitiveProfiles.Sphere(8), 12);
        _meshes[(int)PrimitiveShape.Cylinder] = LatheMesh.Build(PrimitiveProfiles.Cylinder(), 16);
        _meshes[(int)PrimitiveShape.Capsule] = LatheMesh.Build(PrimitiveProfiles.Capsule(3), 12);
        _meshes[(int)PrimitiveShape.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        for (var i = 0; i < ShapeCount; i++)
        {
            _instances[i] = new Matrix4x4[64];
        }

        _shader = LightingShader.Load();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Queues every mesh renderer for the next <see cref="Flush"/>.</summary>
    public void AddAll(List<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            Add(renderer.Shape, renderer.Transform.LocalToWorld, renderer.Color);
        }
    }

    /// <summary>Queues one shape at a placement (engine axes) for the next <see cref="Flush"/>.</summary>
    public void Add(PrimitiveShape shape, in Matrix4x4 localToWorld, EngineColor color)
    {
        var i = (int)shape;
        ref var buffer = ref _instances[i];
        if (_counts[i] == buffer.Length)
        {
            Array.Resize(ref buffer, buffer.Length * 2);
        }

        buffer[_counts[i]++] = InstanceMatrix(localToWorld, color);
    }

    /// <summary>Draws what was queued, one instanced call per shape, inside a 3D pass whose view and projection are set.</summary>
    public void Flush()
    {
        for (var i = 0; i < ShapeCount; i++)
        {
            if (_counts[i] > 0)
            {
                Raylib.DrawMeshInstanced(_meshes[i], _material, _instances[i], _counts[i]);
            }
        }

        Array.Clear(_counts);
    }

    /// <summary>The GPU instance matrix: the mirrored placement, transposed to column-vector form, colour in its bottom row.</summary>
    public static Matrix4x4 InstanceMatrix(in Matrix4x4 localToWorld, EngineColor color)
    {
        var m = Matrix4x4.Transpose(Handedness.ToGl(localToWorld));
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        return m;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        _material.Shader = default;
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_shader);
    }
}
