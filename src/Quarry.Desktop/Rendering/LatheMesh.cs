/*
 * Sweeps a profile around the Y axis: each point becomes a ring of vertices, and each pair of
 * neighbouring points is joined by a band of quads unless the later one is a break. The counting
 * pass and the index pass must skip the same points, or the index buffer would not match its size.
 */
using System.Numerics;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>Builds low-poly meshes of revolution (sphere, cylinder, capsule) around the Y axis from a profile.</summary>
public static class LatheMesh
{
    public static Mesh Build(IReadOnlyList<ProfilePoint> profile, int slices)
    {
        // The extra vertex repeats the first position at a full turn, closing the ring: 12 slices
        // need 13 vertices.
        var ring = slices + 1;
        var quads = 0;
        for (var i = 1; i < profile.Count; i++)
        {
            if (!profile[i].Break)
            {
                quads += slices;
            }
        }

        var mesh = new Mesh(profile.Count * ring, quads * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < profile.Count; i++)
        {
            var p = profile[i];
            for (var j = 0; j < ring; j++)
            {
                var angle = MathF.Tau * j / slices;
                var (sin, cos) = MathF.SinCos(angle);
                vertices[(i * ring) + j] = new Vector3(p.Radius * cos, p.Height, p.Radius * sin);
                normals[(i * ring) + j] = Vector3.Normalize(new Vector3(p.NormalRadial * cos, p.NormalUp, p.NormalRadial * sin));
            }
        }

        var k = 0;
        for (var i = 1; i < profile.Count; i++)
        {
            if (profile[i].Break)
            {
                continue;
            }

            for (var j = 0; j < slices; j++)
            {
                // Indices are 16-bit, so the mesh must stay within 65536 vertices. With profiles
                // running bottom to top, this order winds the triangles counter-clockwise seen
                // from outside.
                var bottomRight = (ushort)(((i - 1) * ring) + j);
                var bottomLeft = (ushort)(bottomRight + 1);
                var topRight = (ushort)((i * ring) + j);
                var topLeft = (ushort)(topRight + 1);
                indices[k++] = bottomRight;
                indices[k++] = topRight;
                indices[k++] = topLeft;
                indices[k++] = bottomRight;
                indices[k++] = topLeft;
                indices[k++] = bottomLeft;
            }
        }

        // Uploads last, once the arrays are filled; false marks the buffers as static.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
