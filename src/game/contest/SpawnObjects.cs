namespace Mudhaul.Game.Contest;

/// <summary>
/// Dresses the arena: each time it is enabled, one scenery set drawn at random from <see cref="ObjectsToSpawn"/>
/// is placed where its template stands, and the sky of the same index is put on the scene.
/// </summary>
public class SpawnObjects : Component
{
    /// <summary>The alternative scenery sets; the arena keeps them hidden as templates.</summary>
    public GameObject[] ObjectsToSpawn = [];

    /// <summary>The sky of each scenery set, by the same index.</summary>
    public SkyMaterial[] Skyboxz = [];

    private GameObject? Objects;

    /// <summary>The scenery set placed last, or null before the first one (tools and tests).</summary>
    public GameObject? Current => Objects;

    protected override void OnEnabled()
    {
        if (ObjectsToSpawn == null || ObjectsToSpawn.Length == 0)
        {
            return;
        }
        var i = Random.Range(0, ObjectsToSpawn.Length);

        // One set at a time: a second set on top of the first would double the scenery under one sky.
        if (Objects != null && !Objects.IsDestroyed)
        {
            Scene.Destroy(Objects);
        }
        Objects = null;

        var template = ObjectsToSpawn[i];
        if (template == null || template.IsDestroyed)
        {
            Log.Warn($"SpawnObjects on '{Name}': scenery set {i} is missing");
        }
        else
        {
            Objects = Scene.Instantiate(template);
            Objects.SetActive(true);
        }

        var sky = Skyboxz != null && i < Skyboxz.Length ? Skyboxz[i] : null;
        if (sky == null)
        {
            Log.Warn($"SpawnObjects on '{Name}': scenery set {i} has no sky; the scene keeps its own");
            return;
        }
        Scene.Sky.Top = sky.Top;
        Scene.Sky.Horizon = sky.Horizon;
        Scene.Sky.Bottom = sky.Bottom;
    }
}
