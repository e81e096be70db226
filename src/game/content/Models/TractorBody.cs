/*
 * Turns a look and its axle layout into one mesh by adding shapes to a single ModelKit, which
 * becomes a mesh only in the last step. Build works out the hood and deck heights from the axles,
 * then hands the same kit to Fenders and Driver, which append to it and return nothing. Figures
 * multiplied by the look's scale grow with the tractor, while bare metre figures such as plate
 * thicknesses stay fixed. TractorModel caches the mesh by look, so the shape must depend on
 * nothing but the look and the layout derived from it.
 */
namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A tractor's body without its wheels, as one mesh in the model's space (ground at y 0, nose toward +Z): frame,
/// hood and grille, transmission, fenders, seat, cab or roll bar, stacks, drawbar, and the extras a look asks for.
/// </summary>
internal static class TractorBody
{
    private static readonly Color Dark = Color.FromHex(0x2A2A2A);
    private static readonly Color Steel = Color.FromHex(0x6E747A);
    private static readonly Color Glass = Color.FromHex(0x8DB7CC);
    private static readonly Color Lamp = Color.FromHex(0xFFF1B8);
    private static readonly Color Seat = Color.FromHex(0x1C1C1C);
    private static readonly Color Beacon = Color.FromHex(0xFF7A00);

    /// <summary>
    /// The layout must be the one TractorLayout.Of gives for this same look: Fenders takes the tyre
    /// radius from the look but the axle position from the layout, and a mismatched pair would part
    /// the fenders from the wheels.
    /// </summary>
    public static Mesh Build(TractorLook look, TractorLayout at, string name)
    {
        var k = new ModelKit();
        var s = look.Scale;
        var rear = at.RearAxle;
        var front = at.FrontAxle;
        var hoodBottom = front.Y + 0.05f;
        // The hood top stays at least 0.35 m above the rear axle, however small the scale. At
        // scale 1 with a 0.82 m rear radius, 1.25 beats 1.17, so the scale decides.
        var hoodTop = MathF.Max(1.25f * s, rear.Y + 0.35f);
        // At scale 1 the axles lie at -0.85 and 1.45, so the hood runs from -0.35 to 2.0: length
        // 2.35, centre 0.825.
        var hoodLength = front.Z + (0.55f * s) - (rear.Z + (0.5f * s));
        var hoodCentreZ = rear.Z + (0.5f * s) + (hoodLength / 2f);

        // Frame and front axle beam.
        k.Box(new Vector3(0f, front.Y, (front.Z + rear.Z) / 2f), new Vector3(0.55f * s, 0.3f, front.Z - rear.Z + (0.4f * s)), Dark);
        k.Box(front, new Vector3((at.FrontX * 2f) - 0.2f, 0.16f, 0.2f), Dark);

        // Hood, with a trim stripe along each side and a grille at the nose.
        k.Box(new Vector3(0f, (hoodBottom + hoodTop) / 2f, hoodCentreZ), new Vector3(0.82f * s, hoodTop - hoodBottom, hoodLength), look.Body);
        k.Box(new Vector3(0f, hoodTop + 0.02f, hoodCentreZ), new Vector3(0.7f * s, 0.06f, hoodLength * 0.96f), look.Body);
        foreach (var side in Sides)
        {
            k.Box(new Vector3(side * 0.415f * s, hoodTop - 0.18f, hoodCentreZ), new Vector3(0.02f, 0.09f, hoodLength * 0.9f), look.Trim);
            k.Box(new Vector3(side * 0.22f * s, hoodTop - 0.22f, hoodCentreZ + (hoodLength / 2f) + 0.01f), new Vector3(0.14f, 0.1f, 0.04f), Lamp);
        }
        var noseZ = hoodCentreZ + (hoodLength / 2f);
        k.Box(new Vector3(0f, (hoodBottom + hoodTop) / 2f - 0.05f, noseZ + 0.015f), new Vector3(0.6f * s, (hoodTop - hoodBottom) * 0.62f, 0.03f), Dark);
        for (var i = 0; i < 4; i++)
        {
            // The bars start 0.15 above the hood's bottom and climb by a quarter of the height
            // left after taking off 0.3. With a hood from 0.52 to 1.25 the step is about 0.11,
            // giving bars from 0.67 to 0.99.
            var y = hoodBottom + 0.15f + (i * (hoodTop - hoodBottom - 0.3f) / 4f);
            k.Box(new Vector3(0f, y, noseZ + 0.035f), new Vector3(0.62f * s, 0.03f, 0.02f), look.Trim);
        }
        if (look.FrontWeights)
        {
            for (var i = 0; i < 4; i++)
            {
                // Slabs 0.14 high at a 0.17 pitch leave 3 cm gaps. Their front face is 0.37 ahead
                // of the nose, so the bull bar moves out to 0.5 when weights are fitted.
                k.Box(new Vector3(0f, front.Y - 0.05f + (i * 0.17f), noseZ + 0.22f), new Vector3(0.9f * s, 0.14f, 0.3f), i % 2 == 0 ? Dark : look.Trim);
            }
        }
        if (look.Rival)
        {
            // The rivals' bull bar: a tube frame ahead of the grille.
            var barZ = noseZ + (look.FrontWeights ? 0.5f : 0.25f);
            foreach (var side in Sides)
            {
                k.Box(new Vector3(side * 0.36f * s, (hoodBottom + hoodTop) / 2f, barZ), new Vector3(0.07f, hoodTop - hoodBottom, 0.07f), Steel);
            }
            k.Box(new Vector3(0f, hoodTop - 0.1f, barZ), new Vector3(0.8f * s, 0.07f, 0.07f), Steel);
            k.Box(new Vector3(0f, hoodBottom + 0.15f, barZ), new Vector3(0.8f * s, 0.07f, 0.07f), Steel);
        }

        // Transmission, platform and drawbar at the rear; the drawbar sits where the chain hooks on.
        k.Box(new Vector3(0f, rear.Y, rear.Z), new Vector3(0.95f * s, 0.75f, 0.95f * s), Dark);
        // Half the transmission's 0.75 height, rounded up, so the platform lies on top of it.
        // Driver measures seat, posts and roof from this height.
        var deck = rear.Y + 0.38f;
        k.Box(new Vector3(0f, deck, rear.Z + (0.1f * s)), new Vector3(1.15f * s, 0.08f, 1.3f * s), Dark);
        k.Box(new Vector3(0f, 0.5f, rear.Z - (0.6f * s)), new Vector3(0.22f, 0.12f, 0.9f * s), Steel);
        // The pin's z is not scaled, so the hitch point is the same for every look. The drawbar
        // does scale, and at 0.92 it still reaches back to about -1.82, past the pin.
        k.Cylinder(new Vector3(0f, 0.5f, -1.72f), 0.07f, 0.3f, Axis.Y, Steel);

        Fenders(k, look, at);
        Driver(k, look, rear, deck, s);

        // Exhaust stacks rise from the hood top just ahead of the driver.
        for (var i = 0; i < look.Stacks; i++)
        {
            // A single stack stands right of centre, leaving the left for the trim-coloured
            // canister below; a pair stands symmetrically, left one first.
            var x = look.Stacks == 1 ? 0.24f * s : (i == 0 ? -0.28f : 0.28f) * s;
            var h = 0.7f + (0.25f * s);
            var z = rear.Z + (0.75f * s);
            k.Cylinder(new Vector3(x, hoodTop + (h / 2f), z), 0.065f, h, Axis.Y, Dark);
            k.Cylinder(new Vector3(x, hoodTop + h + 0.02f, z), 0.085f, 0.08f, Axis.Y, Steel);
        }
        if (look.Stacks == 1)
        {
            k.Cylinder(new Vector3(-0.24f * s, hoodTop + 0.22f, rear.Z + (0.75f * s)), 0.1f, 0.44f, Axis.Y, look.Trim);
        }
        return k.Build(name);
    }

    private static void Fenders(ModelKit k, TractorLook look, TractorLayout at)
    {
        var r = look.RearRadius;
        var width = at.RearTyreSpan + 0.12f;
        foreach (var side in Sides)
        {
            var x = side * at.RearX;
            var z = at.RearAxle.Z;
            // The axle is one radius above the ground, so the tyre's top is at twice the radius.
            // The extra 0.08, less half the plate's thickness, leaves 4.5 cm of clearance.
            var top = (2f * r) + 0.08f;
            k.Box(new Vector3(x, top, z), new Vector3(width, 0.07f, r * 1.05f), look.Body);
            // Positive turns about X dip the forward edge, so this plate falls away ahead of the
            // tyre and the next, with the opposite sign, behind it.
            k.Box(new Vector3(x, top - (0.19f * r), z + (0.68f * r)), new Vector3(width, 0.07f, r * 0.55f), look.Body, new Vector3(50f, 0f, 0f));
            k.Box(new Vector3(x, top - (0.19f * r), z - (0.68f * r)), new Vector3(width, 0.07f, r * 0.55f), look.Body, new Vector3(-50f, 0f, 0f));
            k.Box(new Vector3(x + (side * width / 2f), top - 0.05f, z - (0.35f * r)), new Vector3(0.04f, 0.1f, 0.1f), Color.FromHex(0xD02020));
        }
    }

    private static void Driver(ModelKit k, TractorLook look, Vector3 rear, float deck, float s)
    {
        var seatZ = rear.Z - (0.15f * s);
        k.Box(new Vector3(0f, deck + 0.3f, seatZ), new Vector3(0.5f, 0.12f, 0.45f), Seat);
        k.Box(new Vector3(0f, deck + 0.6f, seatZ - 0.24f), new Vector3(0.5f, 0.5f, 0.1f), Seat);
        k.Cylinder(new Vector3(0f, deck + 0.85f, seatZ + 0.55f), 0.17f, 0.04f, Axis.Y, Seat);
        k.Box(new Vector3(0f, deck + 0.5f, seatZ + 0.6f), new Vector3(0.06f, 0.7f, 0.06f), Dark);

        var halfX = 0.6f * s;
        var back = rear.Z - (0.6f * s);
        var fore = rear.Z + (0.75f * s);
        var roof = deck + 1.45f + (0.1f * s);
        // A roll bar ends here: the code below needs a roof, including the rival's beacon.
        if (look.Cab == CabKind.RollBar)
        {
            foreach (var side in Sides)
            {
                k.Box(new Vector3(side * halfX, (deck + roof) / 2f, back), new Vector3(0.08f, roof - deck, 0.08f), look.Trim);
            }
            k.Box(new Vector3(0f, roof, back), new Vector3((halfX * 2f) + 0.08f, 0.08f, 0.08f), look.Trim);
            return;
        }
        // A cab has posts at both ends, while a canopy has two close pairs at the back and its
        // roof reaches forward over the seat unsupported.
        var posts = look.Cab == CabKind.Cab ? new[] { back, fore } : new[] { back, back + (0.2f * s) };
        foreach (var z in posts)
        {
            foreach (var side in Sides)
            {
                k.Box(new Vector3(side * halfX, (deck + roof) / 2f, z), new Vector3(0.08f, roof - deck, 0.08f), Dark);
            }
        }
        var roofFore = look.Cab == CabKind.Cab ? fore : back + (0.9f * s);
        k.Box(new Vector3(0f, roof + 0.05f, (back + roofFore) / 2f), new Vector3((halfX * 2f) + 0.25f, 0.1f, roofFore - back + 0.25f), look.Body);
        if (look.Cab == CabKind.Cab)
        {
            // The side panels end at deck + 0.53, just under this edge, so changing one height
            // means changing the other.
            var glassBottom = deck + 0.55f;
            var gh = roof - glassBottom;
            var gy = glassBottom + (gh / 2f);
            k.Box(new Vector3(0f, gy, fore), new Vector3(halfX * 2f, gh, 0.03f), Glass);
            k.Box(new Vector3(0f, gy, back), new Vector3(halfX * 2f, gh, 0.03f), Glass);
            foreach (var side in Sides)
            {
                k.Box(new Vector3(side * halfX, gy, (back + fore) / 2f), new Vector3(0.03f, gh, fore - back), Glass);
                k.Box(new Vector3(side * halfX, deck + 0.28f, (back + fore) / 2f), new Vector3(0.05f, 0.5f, fore - back), look.Body);
                k.Box(new Vector3(side * 0.45f * s, roof + 0.12f, fore + 0.1f), new Vector3(0.16f, 0.1f, 0.08f), Lamp);
            }
        }
        if (look.Rival)
        {
            k.Sphere(new Vector3(0.35f * s, roof + 0.2f, back + 0.2f), new Vector3(0.18f, 0.2f, 0.18f), Beacon);
        }
    }

    /// <summary>
    /// Signs for mirrored parts: -1 is left, 1 is right.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];
}
