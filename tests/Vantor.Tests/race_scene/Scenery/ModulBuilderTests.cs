/*
 * Checks how scenery is prepared for drawing: which level of detail is kept, which module each
 * mesh falls into and what is left once the modules are batched. Prepare makes a sleeping builder
 * with one settings entry and an empty root, and the tests then fill that root with meshes or
 * groups. They call the selection or the analysis directly, or wake the builder to have it build.
 * The last test does the same for the real strip, as a whole.
 */
using Vantor.Content.RaceScene;

namespace Vantor.Tests;

public sealed class ModulBuilderTests
{
    private static readonly Material Paint = new("scenery");

    /// <summary>
    /// The distance picks the band whatever its sign: 20 is under 50 and gives LOD0, -120 gives
    /// LOD1, and 150 already belongs to the next band, so a limit is exclusive. Past 400 nothing is
    /// kept, except a building with a single level. At 120 a group with one level has nothing for
    /// band 1 and is dropped, unless it has the forced tag and the forced range reaches that band.
    /// </summary>
    [Fact]
    public void A_group_gives_the_level_of_its_band_or_is_kept_by_its_tag() => HeadlessGame.Run(_ =>
    {
        (float X, int Levels, string? Tag, int ForcedRange, string? Picked)[] cases =
        [
            (20, 3, null, -1, "LOD0"),
            (-120, 3, null, -1, "LOD1"),
            (150, 3, null, -1, "LOD2"),
            (500, 3, ModulBuilder.BuildingTag, -1, null),
            (120, 1, null, 2, null),
            (500, 1, ModulBuilder.BuildingTag, -1, "LOD0"),
            (120, 1, ModulBuilder.ForcedTag, -1, null),
            (120, 1, ModulBuilder.ForcedTag, 1, "LOD0"),
            (500, 1, ModulBuilder.ForcedTag, 9, null),
        ];
        Assert.All(cases, wanted =>
        {
            var (builder, settings, props) = Prepare();
            (settings.forceAll0LOD, settings.RangeOfForceAll0LOD) = (true, wanted.ForcedRange);
            string[] levels = [.. Enumerable.Range(0, wanted.Levels).Select(i => $"LOD{i}")];
            AddGroup(props, new(wanted.X, 0, 0), levels).Owner.Tag = wanted.Tag;

            builder.SelectQualityMeshes(settings);

            // SingleOrDefault throws on a second mesh, so this also checks that a group never
            // yields two levels at once.
            Assert.Equal(wanted.Picked, settings.qualityMeshes.SingleOrDefault()?.Owner.Name);
        });
    });

    /// <summary>
    /// Modules are 30 long and run towards negative Z. In the first case -30 opens the second
    /// module, and the empty third one is kept. In the second case a length of 90 makes three
    /// modules, and the mesh at -90, on the last boundary, joins the third instead of falling
    /// outside.
    /// </summary>
    [Fact]
    public void Every_mesh_falls_into_one_module_even_on_the_last_boundary() => HeadlessGame.Run(_ =>
    {
        (float[] Zs, string Modules)[] cases =
        [
            ([0, -29, -30, -100], "0 -29 | -30 |  | -100"),
            ([0, -60, -90], "0 |  | -60 -90"),
            ([-5, -5], ""),
        ];
        Assert.All(cases, wanted =>
        {
            var (builder, _, props) = Prepare();
            Array.ForEach(wanted.Zs, z => AddMesh(props, $"{z}", new(0, 0, z)));

            builder.AnalyzeScene();
            // The second run must replace the modules of the first; if it added to them, the list
            // would come out doubled.
            builder.AnalyzeScene();

            IEnumerable<string> contents = builder.Owner.GetAllInChildren<Module>(includeInactive: true)
                .Select(module => string.Join(' ', module.moduleObjects.Select(mesh => mesh!.Name)));
            Assert.Equal(wanted.Modules, string.Join(" | ", contents));
        });
    });

    [Fact]
    public void Building_keeps_only_the_picked_meshes_batched_where_they_stood() => HeadlessGame.Run(game =>
    {
        var (builder, _, props) = Prepare();
        AddGroup(props, new(10, 0, 0), "LOD0", "LOD1");
        AddGroup(props, new(100, 0, -20), "LOD0", "LOD1");
        builder.AnalyzeScene();
        var (module, combiner) = Assert.Single(builder.modulesList);
        // Adds a batch list that ends in a null, which the build must get past.
        combiner.combinedMesh.Add(new([.. module.moduleObjects, null]));

        // Waking the builder is what starts the build, so the analysis and the extra list have to
        // be in place before it.
        builder.Owner.SetActive(true);
        game.Step();

        MeshRenderer batch = Assert.Single(Stage.FindComponents<MeshRenderer>(), mesh => mesh.Enabled);
        // The group at X 10 keeps LOD0 and the one at 100 keeps LOD1. Two quads make 4 triangles,
        // and their common centre is (10 + 100) / 2 = 55 and (0 - 20) / 2 = -10, so the meshes
        // stayed where they stood.
        Assert.Equal(
            ("Module:001", 4, RenderFeatures.None), (batch.Owner.Parent!.Name, batch.Mesh.TriangleCount, batch.Features));
        Assert.Equal(new Vector3(55, 0, -10), batch.WorldBounds.Center);
        Assert.True(props.IsDestroyed);
    });

    /// <summary>
    /// A missing number leaves an empty level, so LOD0 and LOD2 give 1, 0, 1. Only the first digit
    /// counts: LOD10 lands in level 1. Children without a level in their names all go into a single
    /// one.
    /// </summary>
    [Fact]
    public void Levels_are_read_from_the_names_of_a_groups_children() => HeadlessGame.Run(_ =>
    {
        (string[] Children, int[] Sizes)[] cases =
            [(["Tree_LOD0", "Tree_LOD2"], [1, 0, 1]), (["LOD10"], [0, 1]), (["Trunk", "Crown"], [2])];

        Assert.All(cases, wanted => Assert.Equal(
            wanted.Sizes,
            AddGroup(new SceneObject("Props"), default, wanted.Children).Levels.Select(level => level.Renderers.Count)));
    });

    [Fact]
    public void The_strip_is_batched_and_stays_out_of_the_cars_and_the_cameras_way() => HeadlessGame.Run(game =>
    {
        new Template("Scene", root => Strip.Build(root)).Spawn();
        game.Step(2);

        List<MeshRenderer> drawn = Stage.FindComponents<MeshRenderer>().FindAll(mesh => mesh.Enabled);
        Assert.InRange(drawn.Count, 50, 400);
        // Takes each drawn vertex to world space and wants none in the corridor, 7.5 to either
        // side of the track's centre. The lower limit of 0.1 leaves the ground itself out.
        Assert.DoesNotContain(
            drawn.SelectMany(mesh => mesh.Mesh.Vertices.ToArray().Select(vertex => mesh.Owner.ToWorld(vertex.Position))),
            point => MathF.Abs(point.X - TrackLayout.CentreX) < 7.5f && point is { Y: > 0.1f and < 7.3f, Z: > -1100 and < 100 });
    });

    /// <summary>The builder's object is asleep, as it is while a scene is prepared.</summary>
    private static (ModulBuilder Builder, ModulBuilder.GraphicSettings Settings, SceneObject Props) Prepare()
    {
        var (holder, props) = (new SceneObject("Modules"), new SceneObject("Props"));
        // Must come before the builder is added, or it would be awake before the test has put any
        // props under the root.
        holder.SetActive(false);
        var settings =
            new ModulBuilder.GraphicSettings { moduleSize = new(0, 0, 30), distancesForLod = [50, 150, 400], rootGO = [props] };
        return (holder.Add(new ModulBuilder { settingsLvl = [settings] }), settings, props);
    }

    private static void AddMesh(SceneObject parent, string name, Vector3 position = default) =>
        parent.AddChild(name, position).Add(new MeshRenderer(Mesh.Quad, Paint));

    private static LodGroup AddGroup(SceneObject props, Vector3 position, params string[] children)
    {
        LodGroup group = props.AddChild("Group", position).Add<LodGroup>();
        Array.ForEach(children, name => AddMesh(group.Owner, name));
        // Runs after the children are added, because the levels are worked out from their names.
        group.Owner.Add(new resetLODGroups { screenRelativeTransitionPerc = [50, 20, 1] }).ResetInChildren();
        return group;
    }
}
