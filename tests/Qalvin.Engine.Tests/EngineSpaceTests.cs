/*
 * Pins down the conventions of space that other code relies on: the handedness and order of
 * rotations, the range of angles read back, what a change of parent preserves, and how paths find
 * objects. Expected values are worked out by hand from simple poses.
 */
namespace Qalvin.Engine.Tests;

public sealed class EngineSpaceTests : EngineTest
{
    /// <summary>
    /// X reads back within 90 degrees of level, so 120 becomes 60 with Y and Z turned by 180.
    /// Straight up or down, Y and Z turn about the same line, so Z reads 0 and Y takes both: 40 +
    /// 10 = 50.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-24, 0, -90, 336, 0, 270)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    [InlineData(-90, 40, 10, 270, 50, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    public void EulerAnglesReadBackBetween0And360(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, 0.01f);

    [Fact]
    public void SpaceIsLeftHandedAndTurnsAboutZThenXThenY()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(-Vector3.Up, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Z takes right to up, X takes up to forward, and Y takes forward back to right. Another
        // order would end elsewhere.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        AssertNear(new Vector3(315, 90, 0), Quaternion.LookRotation(new Vector3(1, 1, 0)).EulerAngles, 0.01f);
    }

    [Fact]
    public void ReparentingUnderRotationAndScaleKeepsTheWorldPose()
    {
        var holder = new SceneObject("holder").Transform;
        holder.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        holder.LocalScale = new Vector3(2, 4, 8);
        var tube = new SceneObject("tube").Transform;
        tube.Position = new Vector3(9, 2, 3);
        var tip = new SceneObject("tip", tube).Transform;
        tip.LocalPosition = Vector3.One;

        tube.SetParent(holder);
        // The tube is 8 to the holder's right. Undoing the quarter turn makes that 8 forward, and
        // the scale of 8 makes it 1.
        AssertNear(Vector3.Forward, tube.LocalPosition);
        AssertNear(new Vector3(10, 3, 4), tip.Position);

        holder.Position += Vector3.Up;
        AssertNear(new Vector3(10, 4, 4), tip.Position);

        tube.SetParent(null);
        AssertNear(Vector3.One, tube.LocalScale);
        AssertNear(new Vector3(10, 4, 4), tip.Position);
    }

    [Fact]
    public void ChildLookUpSeesInactiveObjectsAndSceneWideFindDoesNot()
    {
        var rack = new SceneObject("rack");
        var tube = new SceneObject("tube", rack.Transform);
        var cap = new SceneObject("cap", tube.Transform);
        Assert.Same(cap, SceneObject.Find("tube/cap"));
        // A leading slash ties the path to the root, where there is no tube; without it the path
        // may begin at any depth.
        Assert.Null(SceneObject.Find("/tube"));

        tube.SetActive(false);
        Assert.Same(cap.Transform, rack.Transform.Find("tube/cap"));
        // The cap itself was never switched off; its inactive parent is enough to hide it.
        Assert.Null(SceneObject.Find("/rack/tube/cap"));
    }
}
