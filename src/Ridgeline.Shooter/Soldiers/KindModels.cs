namespace Ridgeline.Shooter;

/// <summary>
/// The looks a kind brings beyond a soldier's own: a dog on four legs in a vest of its side's colour,
/// with hit boxes of its own, and a parachuter's canopy on its lines. Both are made with the body and
/// kept hidden until the kind needs them, so a spawn mid-fight builds nothing.
/// </summary>
public static class KindModels
{
    private static readonly Color Fur = new(0.42f, 0.32f, 0.22f);
    private static readonly Color Muzzle = new(0.2f, 0.15f, 0.11f);
    private static readonly Color Nose = new(0.05f, 0.05f, 0.05f);
    private static readonly Color CanopyLight = new(0.86f, 0.83f, 0.74f);
    private static readonly Color CanopyDark = new(0.36f, 0.42f, 0.3f);
    private static readonly Color Cord = new(0.2f, 0.2f, 0.18f);

    /// <summary>
    /// A dog under a "DogVisual" pivot with the joints the walk animates (hind legs as legs, forelegs
    /// as arms, body and head); its body, head and legs are hit locations added to <paramref name="parts"/>.
    /// </summary>
    public static Transform Dog(Transform root, Color uniform, Color mark, List<BodyPart> parts)
    {
        var visual = new GameObject("DogVisual") { layer = ShooterLayers.SoldierBody };
        visual.transform.SetParent(root, false);
        var v = visual.transform;
        var body = Part(v, "Torso", new Vector3(0f, 0.58f, 0f), Vector3.Zero, new Vector3(0.34f, 0.32f, 0.92f), Fur, 1f, false, parts);
        // The vest in the side's colour, with its mark along the back: read as friend or foe far off.
        Shapes.Cube(body, "Vest", new Vector3(0f, 0.03f, 0.06f), new Vector3(0.37f, 0.3f, 0.52f), uniform, ShooterLayers.BodyPart);
        Shapes.Cube(body, "Band", new Vector3(0f, 0.185f, 0.06f), new Vector3(0.12f, 0.03f, 0.52f), mark, ShooterLayers.BodyPart);
        var tail = Shapes.Cube(body, "Tail", new Vector3(0f, 0.16f, -0.56f), new Vector3(0.07f, 0.07f, 0.3f), Fur, ShooterLayers.BodyPart);
        tail.transform.localRotation = MathEx.Euler(-35f, 0f, 0f);

        var head = Part(body, "Head", new Vector3(0f, 0.14f, 0.46f), new Vector3(0f, 0.08f, 0.12f), new Vector3(0.26f, 0.26f, 0.3f), Fur,
            BodyPart.HeadMultiplier, true, parts);
        Shapes.Cube(head, "Snout", new Vector3(0f, 0.01f, 0.32f), new Vector3(0.15f, 0.13f, 0.22f), Muzzle, ShooterLayers.BodyPart);
        Shapes.Cube(head, "Nose", new Vector3(0f, 0.06f, 0.44f), new Vector3(0.07f, 0.05f, 0.04f), Nose, ShooterLayers.BodyPart);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Shapes.Cube(head, "Ear", new Vector3(0.08f * side, 0.25f, 0.06f), new Vector3(0.06f, 0.13f, 0.07f), Muzzle, ShooterLayers.BodyPart);
            ear.transform.localRotation = MathEx.Euler(0f, 0f, -12f * side);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Leg(v, "Leg" + s, "Knee" + s, new Vector3(0.12f * side, 0.48f, -0.33f), parts);
            Leg(v, "Arm" + s, "Elbow" + s, new Vector3(0.12f * side, 0.48f, 0.33f), parts);
        }
        visual.SetActive(false);
        return v;
    }

    private static void Leg(Transform visual, string hip, string knee, Vector3 at, List<BodyPart> parts)
    {
        var leg = Part(visual, hip, at, new Vector3(0f, -0.24f, 0f), new Vector3(0.11f, 0.26f, 0.13f), Fur, BodyPart.LimbMultiplier, false, parts,
            hitCentre: new Vector3(0f, -0.24f, 0f), hitSize: new Vector3(0.12f, 0.48f, 0.14f));
        var joint = new GameObject(knee) { layer = ShooterLayers.BodyPart };
        joint.transform.SetParent(leg, false);
        joint.transform.localPosition = new Vector3(0f, -0.24f, 0f);
        Shapes.Cube(joint.transform, "Shin", new Vector3(0f, -0.1f, 0f), new Vector3(0.09f, 0.2f, 0.1f), Fur, ShooterLayers.BodyPart);
        Shapes.Cube(joint.transform, "Paw", new Vector3(0f, -0.21f, 0.03f), new Vector3(0.11f, 0.05f, 0.15f), Muzzle, ShooterLayers.BodyPart);
    }

    private static Transform Part(Transform parent, string name, Vector3 pivot, Vector3 meshCentre, Vector3 meshSize, Color colour, float multiplier,
        bool head, List<BodyPart> parts, Vector3? hitCentre = null, Vector3? hitSize = null)
    {
        var go = new GameObject(name) { layer = ShooterLayers.BodyPart, tag = ShooterLayers.FleshTag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pivot;
        go.AddComponent<BoxCollider>(c => { c.center = hitCentre ?? meshCentre; c.size = hitSize ?? meshSize; });
        parts.Add(go.AddComponent<BodyPart>(p => { p.isHead = head; p.damageMultiplier = multiplier; }));
        Shapes.Cube(go.transform, "Mesh", meshCentre, meshSize, colour, ShooterLayers.BodyPart);
        return go.transform;
    }

    /// <summary>A canopy of panels on an arc over the body, light and dark in turn, with four lines down to the shoulders.</summary>
    public static GameObject Canopy(Transform root)
    {
        var canopy = new GameObject("Canopy");
        canopy.transform.SetParent(root, false);
        var c = canopy.transform;
        const int cells = 5;
        const float radius = 1.7f, spread = 26f, centreY = 1.8f, depth = 2.3f;
        for (int i = 0; i < cells; i++)
        {
            float a = (i - (cells - 1) * 0.5f) * spread;
            float r = a * MathEx.Deg2Rad;
            var cell = Shapes.Cube(c, "Panel" + i, new Vector3(radius * MathF.Sin(r), centreY + radius * MathF.Cos(r), 0f),
                new Vector3(radius * spread * MathEx.Deg2Rad * 1.04f, 0.1f, depth), i % 2 == 0 ? CanopyDark : CanopyLight);
            cell.transform.localRotation = MathEx.Euler(0f, 0f, -a);
        }
        float edge = ((cells - 1) * 0.5f + 0.5f) * spread * MathEx.Deg2Rad;
        var rim = new Vector2(radius * MathF.Sin(edge), centreY + radius * MathF.Cos(edge));
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                Line(c, new Vector3(rim.X * sx, rim.Y, depth * 0.45f * sz), new Vector3(0.2f * sx, 1.45f, 0f));
        canopy.SetActive(false);
        return canopy;
    }

    private static void Line(Transform parent, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var line = Shapes.Cube(parent, "Line", (from + to) * 0.5f, new Vector3(0.025f, 0.025f, d.Length()), Cord);
        line.transform.localRotation = MathEx.LookRotation(Vector3.Normalize(d));
    }
}
