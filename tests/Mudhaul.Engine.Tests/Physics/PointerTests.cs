/*
 * Feeds pointer state into the engine and checks which object's ContactLog hears the press, drag
 * and release. The pointer is aimed through the main camera at boxes 10 m ahead of it. Feed values
 * are set between frames, and each Frame call then acts on the values it finds.
 */
namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class PointerTests
{
    [Fact]
    public void PressDragAndReleaseReachTheObjectPressedOn()
    {
        GameObject button = null!, other = null!;
        var engine = PhysicsScene.Start(s =>
        {
            var cam = s.CreateObject("Camera");
            s.MainCamera = cam.AddComponent<Camera>();
            button = PhysicsScene.Box(s, "Button", new Vector3(0f, 0f, 10f), Vector3.One);
            button.AddComponent<ContactLog>();
            other = PhysicsScene.Box(s, "Other", new Vector3(4f, 0f, 10f), Vector3.One);
            other.AddComponent<ContactLog>();
        });
        var feed = engine.Input.Feed;
        // The centre of the 800 × 480 screen, where the camera looks straight ahead at the button.
        feed.PointerPosition = new Vector2(400f, 240f);
        engine.Frame(PhysicsScene.FrameTime);
        feed.PointerPressed = true;
        engine.Frame(PhysicsScene.FrameTime);
        // Dragged off the button and over another object: the press still belongs to the button.
        feed.PointerPosition = new Vector2(700f, 240f);
        // The two frames with the pointer still held give the two "drag" lines; the press frame
        // itself gives only "down".
        engine.Frame(PhysicsScene.FrameTime);
        engine.Frame(PhysicsScene.FrameTime);
        feed.PointerPressed = false;
        engine.Frame(PhysicsScene.FrameTime);
        // One more frame after the release shows that "up" is not repeated.
        engine.Frame(PhysicsScene.FrameTime);
        Assert.Equal(["down", "drag", "drag", "up"], button.GetComponent<ContactLog>()!.Lines);
        // This object has a log of its own, so a drag or release sent to whatever lies under the
        // pointer would show up here.
        Assert.Empty(other.GetComponent<ContactLog>()!.Lines);
    }

    [Fact]
    public void PressOnNothingOrADisabledColliderReachesNoOne()
    {
        GameObject button = null!;
        var engine = PhysicsScene.Start(s =>
        {
            var cam = s.CreateObject("Camera");
            s.MainCamera = cam.AddComponent<Camera>();
            button = PhysicsScene.Box(s, "Button", new Vector3(0f, 0f, 10f), Vector3.One);
            button.AddComponent<ContactLog>();
        });
        // The button is the only collider in the scene, so with it disabled the press has nothing
        // to land on.
        button.GetComponent<BoxCollider>()!.Enabled = false;
        var feed = engine.Input.Feed;
        feed.PointerPosition = new Vector2(400f, 240f);
        feed.PointerPressed = true;
        engine.Frame(PhysicsScene.FrameTime);
        // The release is played too, since an "up" without a "down" would also be wrong.
        feed.PointerPressed = false;
        engine.Frame(PhysicsScene.FrameTime);
        Assert.Empty(button.GetComponent<ContactLog>()!.Lines);
    }
}
