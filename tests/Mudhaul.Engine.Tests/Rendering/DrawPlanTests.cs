/*
 * Checks the draw plan that a RenderScene holds after a step: one pass per enabled camera, in
 * depth order, each with an opaque and a transparent list. A test builds its scene in the setup
 * callback, calls Step to have the plan made, and reads Plan.Passes. Changes made afterwards show
 * only after another Step, and the passes must then be read again from the plan. Nothing is
 * compared as pixels; the tests look at which renderers are listed and in what order.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>What each camera draws: its layers, its depth order, and what being hidden or disabled takes away.</summary>
public class DrawPlanTests
{
    [Theory]
    [InlineData(0, uint.MaxValue, true)]          // everything
    [InlineData(3, 1u << 3, true)]                // exactly its layer
    [InlineData(3, ~(1u << 3), false)]            // every layer but its own
    [InlineData(31, 1u << 31, true)]              // the top bit
    [InlineData(0, 0u, false)]                    // a camera that draws nothing
    public void TheCullingMaskDecidesWhichLayersACameraDraws(int layer, uint mask, bool drawn)
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero).CullingMask = mask;
            RenderScene.AddBox(scene, "Box", Vector3.Zero, layer: layer);
        }).Step();
        // Holds for the empty mask too: a camera that draws nothing still gets its pass, and only
        // the contents are missing.
        var pass = Assert.Single(run.Plan.Passes);
        Assert.Equal(drawn, pass.Draws(run.Object("Box")));
    }

    /// <summary>
    /// The box is 2 m wide, so it reaches 1 m each way from its centre. At x = 10.5 its left side
    /// is at 9.5, inside the 9.6 m edge. At x = 12.5 it starts at 11.5, while even at the box's far
    /// face, 11 m out, the view reaches only about 10.6. At z = -0.5 its front face is at z = 0.5,
    /// ahead of the camera.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]      // straight ahead
    [InlineData(0f, 0f, -3f, false)]     // behind the camera
    [InlineData(0f, 0f, -0.5f, true)]    // behind, but its edge reaches past the near plane
    [InlineData(0f, 0f, 1200f, false)]   // past the far plane
    [InlineData(30f, 0f, 10f, false)]    // far off to the right
    [InlineData(10.5f, 0f, 10f, true)]   // centre just past the right edge (9.6 m out at 10 m), its edge still inside
    [InlineData(12.5f, 0f, 10f, false)]  // wholly past the right edge
    [InlineData(0f, -20f, 10f, false)]   // far below
    public void MeshesWhollyOutsideTheViewAreLeftOut(float x, float y, float z, bool drawn)
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", Vector3.Zero, Vector3.UnitZ);
            RenderScene.AddBox(scene, "Box", new Vector3(x, y, z)).Transform.LocalScale = new Vector3(2f);
        }).Step();
        Assert.Equal(drawn, run.Plan.Passes[0].Draws(run.Object("Box")));
    }

    [Fact]
    public void CamerasDrawInIncreasingDepthAndTiesKeepTheOrderTheyWereEnabled()
    {
        // The cameras are added out of depth order, and the two ties have another camera between
        // them, so creation order alone cannot give the expected list.
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Top", Vector3.Zero, Vector3.UnitZ).Depth = 5f;
            RenderScene.AddCamera(scene, "TieA", Vector3.Zero, Vector3.UnitZ).Depth = 1f;
            RenderScene.AddCamera(scene, "Bottom", Vector3.Zero, Vector3.UnitZ).Depth = -2f;
            RenderScene.AddCamera(scene, "TieB", Vector3.Zero, Vector3.UnitZ).Depth = 1f;
        }).Step();
        Assert.Equal(["Bottom", "TieA", "TieB", "Top"], run.Plan.Passes.Select(p => p.Camera.Name));

        // Raising a camera's depth at run time moves it on the next frame.
        run.Object("Bottom").GetComponent<Camera>()!.Depth = 9f;
        // Depth 9 now exceeds Top's 5, so the camera that drew first draws last.
        run.Step();
        Assert.Equal(["TieA", "TieB", "Top", "Bottom"], run.Plan.Passes.Select(p => p.Camera.Name));
    }

    [Fact]
    public void HiddenObjectsDisabledRenderersAndDisabledCamerasAreNotDrawn()
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero);
            RenderScene.AddCamera(scene, "Second", new Vector3(0f, 0f, -10f), Vector3.Zero).Depth = 1f;
            var parent = scene.CreateObject("Parent");
            var child = RenderScene.AddBox(scene, "Child", Vector3.Zero);
            child.Transform.SetParent(parent.Transform);
            RenderScene.AddBox(scene, "Other", Vector3.One);
        }).Step();
        var pass = run.Plan.Passes[0];
        Assert.True(pass.Draws(run.Object("Child")));

        // Looked up while its parent is still active, so the check at the end can use the object
        // without finding it again.
        var child = run.Object("Child");
        run.Object("Parent").SetActive(false);
        run.Object("Other").GetComponent<MeshRenderer>()!.Enabled = false;
        run.Object("Second").GetComponent<Camera>()!.Enabled = false;
        run.Step();
        pass = Assert.Single(run.Plan.Passes);
        // Both boxes are gone, for different reasons: Child through its inactive parent, Other
        // through its own disabled renderer.
        Assert.Empty(pass.Opaque);

        // The parent is inactive by now, so it takes the lookup that includes inactive objects.
        // Child was not switched off itself, so activating the parent is enough to bring it back.
        run.Scene.FindIncludingInactive("Parent")!.SetActive(true);
        run.Step();
        Assert.True(run.Plan.Passes[0].Draws(child), "shown again, the child is drawn again");
    }

    [Fact]
    public void OpaqueObjectsGroupByMaterialAndMeshAndTransparentOnesSortFarToNear()
    {
        // The boxes share these instances, and grouping depends on that: R1 and R2 use the same
        // red material. The half-transparent white puts its boxes in the transparent list.
        var red = new Material(Color.Red);
        var blue = new Material(Color.Blue);
        var glass = new Material(Color.White.WithAlpha(0.5f));
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero);
            RenderScene.AddBox(scene, "R1", new Vector3(0f, 0f, 0f), red);
            RenderScene.AddBox(scene, "B1", new Vector3(1f, 0f, 0f), blue);
            RenderScene.AddBox(scene, "R2", new Vector3(2f, 0f, 0f), red);
            RenderScene.AddBox(scene, "Near", new Vector3(0f, 0f, -5f), glass);
            RenderScene.AddBox(scene, "Far", new Vector3(0f, 0f, 20f), glass);
            RenderScene.AddBox(scene, "Mid", new Vector3(0f, 0f, 5f), glass);
        }).Step();
        var pass = run.Plan.Passes[0];
        // The two red boxes sit side by side, so the window can draw them in one instanced call.
        Assert.Equal(["R1", "R2", "B1"], pass.Opaque.Select(r => r.Name));
        // From the camera at z = -10 the boxes are 30, 15 and 5 m away. Far ones go first because
        // a transparent surface blends with what is already drawn behind it. They were created in
        // a different order, so the list must really be sorted.
        Assert.Equal(["Far", "Mid", "Near"], pass.Transparent.Select(r => r.Name));
    }

    [Fact]
    public void OverlayCamerasDrawOverTheSceneByTheirDepthAndEmptyRenderersAreLeftOut()
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero);
            scene.CreateObject("No Mesh").AddComponent<MeshRenderer>();
            scene.CreateObject("No Picture").AddComponent<SpriteRenderer>();
            scene.CreateObject("No Text").AddComponent<TextMesh>();
        });
        // The overlay is a scene of its own, reached through the engine, so its camera can be
        // added only once the RenderScene exists.
        var overlayCamera = RenderScene.AddCamera(run.Engine.Overlay, "Overlay Cam", Vector3.Zero, Vector3.UnitZ);
        overlayCamera.Depth = 100f;
        run.Step();
        Assert.Equal(["Cam", "Overlay Cam"], run.Plan.Passes.Select(p => p.Camera.Name));
        Assert.Same(run.Engine.Overlay, run.Plan.Passes[1].Scene);
        // Both lists are checked, so an empty mesh, sprite or text renderer is caught whichever
        // one it would land in.
        Assert.Empty(run.Plan.Passes[0].Opaque);
        Assert.Empty(run.Plan.Passes[0].Transparent);
    }

    [Fact]
    public void StaticBatchMergesPartsIntoOneDrawnMeshKeepingTheirColours()
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero);
            var yard = scene.CreateObject("Yard");
            yard.Transform.Position = new Vector3(5f, 0f, 0f);
            for (var i = 0; i < 4; i++)
            {
                var box = RenderScene.AddBox(scene, $"Box{i}", new Vector3(5f + i, 0f, 0f), new Material(i % 2 == 0 ? Color.Red : Color.Green));
                box.Transform.SetParent(yard.Transform);
            }
            // Merge works on what is under the yard, so the boxes must be its children by now. It
            // returns how many parts it merged.
            Assert.Equal(4, StaticBatch.Merge(yard));
        }).Step();
        // Four boxes in separate materials would give four entries; a single one shows that the
        // merged parts no longer draw themselves.
        var drawn = Assert.Single(run.Plan.Passes[0].Opaque);
        var merged = Assert.IsType<MeshRenderer>(drawn);
        Assert.Equal(4 * Meshes.Cube.VertexCount, merged.Mesh!.VertexCount);
        // Baked in the yard's space: the first box sits at the yard's origin, the last 3 m along.
        Assert.Equal(-0.5f, merged.Mesh.BoundsMin.X, 4);
        // The boxes stand at world x 5 to 8 and the yard at 5, so in its space their centres run
        // from 0 to 3. Half a metre of cube on either side gives -0.5 to 3.5.
        Assert.Equal(3.5f, merged.Mesh.BoundsMax.X, 4);
        // One mesh replaces boxes of two materials, so their colours have to survive in the mesh's
        // own colour data.
        Assert.Contains(Color.Red, merged.Mesh.Colors!);
        Assert.Contains(Color.Green, merged.Mesh.Colors!);
    }

    [Fact]
    public void SceneDumpPrintsThreeDText()
    {
        var run = new RenderScene(scene => scene.CreateObject("Sign").AddComponent<TextMesh>().Text = "Finish");
        var output = new StringWriter();
        Diagnostics.SceneDump.WriteScene(run.Scene, output);
        // The sign was never moved, so its position prints as zeros with three decimals, followed
        // by the text in quotes.
        Assert.Contains("Sign [] (0.000, 0.000, 0.000) \"Finish\"", output.ToString(), StringComparison.Ordinal);
    }
}
