using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Breaks a model into flying pieces: every box of the model becomes a few smaller cubes that fly
/// out from its centre, tumble, fall and shrink away. The pieces are objects of their own, so the
/// model may be hidden at once.
/// </summary>
public static class MeshShatter
{
    /// <summary>Pieces per edge of each part; 3 makes 27 shards of a cube.</summary>
    public const int Divisions = 3;
    public const float Force = 5f;

    public static int Explode(GameObject model)
    {
        int made = 0;
        var centre = model.transform.position;
        foreach (var mesh in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (mesh.primitive != PrimitiveType.Cube) continue;
            made += Split(mesh, centre);
        }
        ParticleBurst.Emit(centre, Vector3.UnitY, 30, new Color(0.75f, 0.62f, 0.42f), speed: 3f, lifetime: 0.9f, size: 0.06f, gravity: 3f);
        return made;
    }

    private static int Split(MeshRenderer mesh, Vector3 centre)
    {
        int n = Math.Max(1, Divisions);
        var t = mesh.transform;
        var scale = t.lossyScale;
        var piece = scale / n;
        int made = 0;
        for (int x = 0; x < n; x++)
        for (int y = 0; y < n; y++)
        for (int z = 0; z < n; z++)
        {
            var local = new Vector3((x + 0.5f) / n - 0.5f, (y + 0.5f) / n - 0.5f, (z + 0.5f) / n - 0.5f);
            var at = t.TransformPoint(local);
            var go = new GameObject("Shard");
            go.transform.position = at;
            go.transform.rotation = t.rotation;
            go.transform.localScale = piece * 0.92f;
            go.AddComponent<MeshRenderer>(m =>
            {
                m.primitive = PrimitiveType.Cube;
                m.color = Shade(mesh.color, (x + y + z) % 3);
            });
            var outward = at - centre;
            if (outward.LengthSquared() < 1e-4f) outward = Vector3.UnitY;
            var velocity = Vector3.Normalize(outward) * Force * Random.Range(0.6f, 1.3f) + new Vector3(0f, Random.Range(2f, 4.5f), 0f);
            go.AddComponent<ShatterPiece>(p =>
            {
                p.velocity = velocity;
                p.spin = new Vector3(Random.Range(-540f, 540f), Random.Range(-540f, 540f), Random.Range(-540f, 540f));
                p.floorY = centre.Y - 0.6f;
            });
            made++;
        }
        return made;
    }

    private static Color Shade(Color c, int k) => k switch
    {
        0 => c,
        1 => new Color(c.r * 0.8f, c.g * 0.8f, c.b * 0.8f, c.a),
        _ => new Color(MathF.Min(1f, c.r * 1.15f), MathF.Min(1f, c.g * 1.15f), MathF.Min(1f, c.b * 1.15f), c.a),
    };
}
