/*
 * Checks the step from the engine's axes to those of OpenGL and Raylib, where z changes sign and
 * pointer rows are counted from the other end. The mirror tests share one idea: moving a point and
 * then mirroring it must give the same place as mirroring the point and the movement first. The
 * rest pin the layout of instance matrices and the pointer's flip.
 */
using System.Numerics;
using Quarry.Desktop.Input;
using Quarry.Desktop.Rendering;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Rendering;

namespace Quarry.Desktop.Tests;

public sealed class HandednessTests
{
    /// <summary>
    /// Uneven scales, negative angles and a quarter turn about x are included, since a wrong sign
    /// or order can hide behind simpler values.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(1, 2, 3), new Vector3(0, 30, 0), new Vector3(1, 1, 1) },
        { new Vector3(-4, 0.5f, 7), new Vector3(25, -60, 10), new Vector3(2, 0.5f, 3) },
        { Vector3.Zero, new Vector3(90, 0, 45), new Vector3(1, 4, 1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AMirroredPlacementMovesMirroredPointsToMirroredPlaces(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // System.Numerics multiplies row vectors from the left, so this scales first, then turns,
        // then moves.
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        var local = new Vector3(0.3f, -0.2f, 0.5f);

        var expected = Handedness.ToGl(Vector3.Transform(local, placement));
        var actual = Vector3.Transform(Handedness.ToGl(local), Handedness.ToGl(placement));

        AssertClose(expected, actual);
    }

    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(25, -60, 10)]
    [InlineData(90, 0, 45)]
    public void MirroredRotationsTurnMirroredDirections(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        var direction = new Vector3(0.2f, 0.7f, -0.4f);

        AssertClose(Handedness.ToGl(Vector3.Transform(direction, rotation)), Vector3.Transform(Handedness.ToGl(direction), Handedness.ToGl(rotation)));
    }

    [Fact]
    public void InstanceMatricesAreColumnFormWithTheColourInTheBottomRow()
    {
        var placement = Matrix4x4.CreateTranslation(1, 2, 3);
        var m = MeshBatchRenderer.InstanceMatrix(placement, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        // System.Numerics keeps a translation in M41 to M43; here it sits in the fourth column,
        // with z mirrored from 3 to -3, which frees the bottom row for the colour.
        Assert.Equal((1f, 2f, -3f), (m.M14, m.M24, m.M34));
        Assert.Equal((0.1f, 0.2f, 0.3f, 0.4f), (m.M41, m.M42, m.M43, m.M44));
    }

    /// <summary>
    /// The engine's row is the height minus y, so 960 - 900 gives 60; x stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 960, 0, 960)]
    [InlineData(100, 900, 960, 100, 60)]
    [InlineData(540, 960, 960, 540, 0)]
    public void PointerRowsCountFromTheBottom(float x, float y, int height, float engineX, float engineY) =>
        Assert.Equal(new Vector2(engineX, engineY), RaylibInput.FromTopLeft(new Vector2(x, y), height));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
