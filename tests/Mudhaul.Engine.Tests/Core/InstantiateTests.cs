/*
 * Checks what Scene.Instantiate makes of a template: references inside the copied tree lead to the
 * copy's own parts, references outside it stay shared, and lists and kept delegates belong to the
 * copy. Each test builds its template in the TestWorld callback, copies it and then compares the
 * two. Where the template is hidden in that callback it is never created, so the copy must be
 * right without the template's OnCreated having run.
 */
namespace Mudhaul.Engine.Tests.Core;

public class InstantiateTests
{
    private sealed class Wheel : Component
    {
        public int Created;

        protected override void OnCreated() => Created++;
    }

    private sealed class Blinker : Component
    {
        /// <summary>
        /// Bound to this instance by the constructor, so a copy that merely took over the field's
        /// value would call the template's Blink.
        /// </summary>
        private readonly Action blink;

        public Blinker() => blink = Blink;

        public int Blinks;

        public void Blink() => Blinks++;

        public void Later() => Invoke(blink, 0.01f);

        public void Cancel() => CancelInvoke(blink);
    }

    /// <summary>
    /// Holds one field for each kind of value a copy must treat differently: a component and a
    /// transform inside the tree, an object outside it, a list and a plain number.
    /// </summary>
    private sealed class Car : Component
    {
        public Wheel? Front;
        public Transform? Body;
        public GameObject? Outside;
        public List<Wheel> All = [];
        public float Power;
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesOutsideReferences()
    {
        Car? template = null;
        GameObject? outside = null;
        var world = new TestWorld(scene =>
        {
            outside = scene.CreateObject("Ground");
            var car = scene.CreateObject("Car");
            var body = scene.CreateObject("Body", car);
            var wheel = scene.CreateObject("Wheel", body).AddComponent<Wheel>();
            template = car.AddComponent<Car>();
            template.Front = wheel;
            template.Body = body.Transform;
            template.Outside = outside;
            template.All.Add(wheel);
            template.Power = 30f;
            car.SetActive(false); // a hidden template
        });
        var copy = world.Scene.Instantiate(template!.GameObject, new Vector3(5f, 0f, 0f));
        // Showing the copy is what creates its components, and Wheel.Created counts that below.
        copy.SetActive(true);
        var car = copy.GetComponent<Car>()!;
        Assert.NotSame(template, car);
        Assert.Same(copy.Transform.Find("Body/Wheel")!.GameObject.GetComponent<Wheel>(), car.Front);
        Assert.Same(copy.Transform.Find("Body"), car.Body);
        Assert.Same(outside, car.Outside);
        Assert.Same(car.Front, Assert.Single(car.All));
        // A shared list would let an addition to one car show up in the other.
        Assert.NotSame(template.All, car.All);
        Assert.Equal(30f, car.Power);
        Assert.Equal(new Vector3(5f, 0f, 0f), copy.Transform.Position);
        Assert.Equal(1, car.Front!.Created);
        Assert.Equal(0, template.Front!.Created); // the hidden template was never created
    }

    [Fact]
    public void ACopiedButtonHasItsOwnListenersFromTheStart()
    {
        Mudhaul.Engine.Ui.Button? template = null;
        var wired = 0;
        var world = new TestWorld(scene =>
        {
            template = scene.CreateObject("Btn").AddComponent<Mudhaul.Engine.Ui.Button>();
            template.AddClickListener(_ => wired++);
            template.GameObject.SetActive(false); // a hidden template, never created
        });
        var copy = world.Scene.Instantiate(template!.GameObject).GetComponent<Mudhaul.Engine.Ui.Button>()!;
        // Wired before the copy is shown: it must reach the copy only, and the template's own listener both.
        var copyOnly = 0;
        copy.AddClickListener(_ => copyOnly++);
        copy.GameObject.SetActive(true);
        copy.Click();
        // Both buttons carry the first listener, so the copy's click raises each counter to 1. The
        // template's click then raises only wired, to 2.
        Assert.Equal((1, 1), (wired, copyOnly));
        template.Click();
        Assert.Equal((2, 1), (wired, copyOnly));
    }

    [Fact]
    public void ADelegateAComponentKeepsOfItsOwnOperationCallsTheCopy()
    {
        Blinker? template = null;
        var world = new TestWorld(scene => template = scene.CreateObject("Lamp").AddComponent<Blinker>());
        var copy = world.Scene.Instantiate(template!.GameObject).GetComponent<Blinker>()!;
        world.Frames(1);
        copy.Later();
        world.Frames(2);
        Assert.Equal((0, 1), (template.Blinks, copy.Blinks));
        // The copy's kept delegate is the copy's own: cancelling with it finds the call.
        copy.Later();
        copy.Cancel();
        // The call was made with a delegate, yet it is looked up here by the name of its method.
        Assert.False(copy.IsInvoking(nameof(Blinker.Blink)));
    }
}
