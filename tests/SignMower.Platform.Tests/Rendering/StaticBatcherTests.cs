/*
 * Checks StaticBatcher, which merges renderers below a StaticBatch into chunks by material and
 * ground cell and lists the others in Dynamic. The usual path is to build a lawn with MakeLawn,
 * call Sync, change something, call Sync again and inspect the chunks. Changes reach a chunk only
 * through Sync, and a Destroy needs a host step before it. IsDrawn and Picture read the result
 * back from the chunk's own arrays, so the tests judge what would be drawn rather than the
 * batcher's bookkeeping. The last tests cover the change list and counter by which a batcher can
 * skip untouched renderers.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class StaticBatcherTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly Material grass = new("Grass", new Color(0.3f, 0.8f, 0.3f));
    private readonly Material weed = new("Weed", new Color(0.8f, 0.3f, 0.3f));
    /// <summary>
    /// The radius of 0.03 is small against the 0.1 spacing in MakeLawn, so neighbouring tufts share
    /// no positions and IsDrawn can tell them apart.
    /// </summary>
    private readonly Mesh tuft = Primitives.Cone(0.03f, 0.15f, 4, Color.White);

    private RenderScene Scene => host.Engine.System<RenderScene>();

    /// <summary>
    /// Builds a container with a StaticBatch and a row of grass tufts 0.1 apart along X, starting
    /// at the origin given. The tufts come back in creation order, which tests rely on as their
    /// order in the chunk.
    /// </summary>
    private SceneObject MakeLawn(out List<MeshRenderer> tufts, int count, Vector3 origin = default)
    {
        var lawn = new SceneObject("Container");
        lawn.Transform.Position = origin;
        lawn.Add<StaticBatch>();
        tufts = new List<MeshRenderer>();
        for (int i = 0; i < count; i++)
        {
            var sceneObject = new SceneObject($"Tuft{i}", lawn.Transform);
            sceneObject.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            var r = sceneObject.Add<MeshRenderer>();
            r.Mesh = tuft;
            r.Material = grass;
            tufts.Add(r);
        }
        return lawn;
    }

    /// <summary>
    /// Looks for the renderer's first mesh vertex, in world space, among the corners of the chunk's
    /// triangles. It goes through the indices because a hidden renderer's vertices stay in
    /// Positions, so finding the position alone would prove nothing. It reads the mesh and
    /// transform as they are now, so a chunk holding outdated vertices counts as not drawing the
    /// renderer.
    /// </summary>
    private static bool IsDrawn(BatchChunk chunk, MeshRenderer r, Mesh mesh)
    {
        // A renderer is drawn when some triangle of the chunk uses vertices at its world position.
        var first = Vector3.Transform(mesh.Vertices[0], r.Transform.LocalToWorld);
        for (int i = 0; i + 2 < chunk.IndexCount; i += 3)
        {
            int a = chunk.Indices[i], b = chunk.Indices[i + 1], c = chunk.Indices[i + 2];
            // A triangle with three equal indices covers no area; this is how a hidden renderer
            // keeps its place in the index array without being drawn.
            if (a == b && b == c) continue;
            foreach (int v in new[] { a, b, c })
            {
                // Positions holds three floats per vertex, so vertex v starts at v * 3.
                var p = new Vector3(chunk.Positions[v * 3], chunk.Positions[v * 3 + 1], chunk.Positions[v * 3 + 2]);
                if (Vector3.Distance(p, first) < 1e-5f) return true;
            }
        }
        return false;
    }

    [Fact]
    public void RenderersUnderAStaticBatchMergeByMaterialAndTheRestAreDrawnAlone()
    {
        MakeLawn(out var tufts, 10);
        // Set before the first Sync, so the tuft goes straight into the weed chunk: 9 grass and 1
        // weed from 10.
        tufts[3].Material = weed;
        var mower = new SceneObject("Mower").Add<MeshRenderer>();
        mower.Mesh = tuft;
        mower.Material = grass;

        var batcher = new StaticBatcher();
        batcher.Sync(Scene);

        // The mower shares the grass material and mesh but has no StaticBatch above it, and that
        // alone keeps it out of the chunks.
        Assert.Equal(new[] { mower }, batcher.Dynamic);
        Assert.Equal(2, batcher.Chunks.Count);
        var grassChunk = Assert.Single(batcher.Chunks, c => c.Material == grass);
        var weedChunk = Assert.Single(batcher.Chunks, c => c.Material == weed);
        Assert.Equal(9, grassChunk.ShownCount);
        Assert.Equal(1, weedChunk.ShownCount);
        Assert.Equal(9 * tuft.VertexCount, grassChunk.VertexCount);
        Assert.True(IsDrawn(weedChunk, tufts[3], tuft));
    }

    [Fact]
    public void BatchedVerticesAreInWorldSpace()
    {
        MakeLawn(out var tufts, 3, origin: new Vector3(10, 1, -4));
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        foreach (var r in tufts) Assert.True(IsDrawn(chunk, r, tuft));
        // The tufts stand at X 10, 10.1 and 10.2, so the middle of the chunk is at 10.1.
        Assert.True(Vector3.Distance(new Vector3(10.1f, 1, -4), chunk.Center) < 1e-4f);
    }

    [Fact]
    public void SwitchingARendererOffHidesItAtTheNextSyncAndOnShowsItAgain()
    {
        MakeLawn(out var tufts, 5);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        // Drops the ranges left by the first build, so that the next TakeDirty reports only what
        // the switch caused.
        chunk.TakeDirty();

        tufts[2].Enabled = false;
        batcher.Sync(Scene);
        Assert.False(IsDrawn(chunk, tufts[2], tuft));
        Assert.True(IsDrawn(chunk, tufts[1], tuft));
        Assert.Equal(4, chunk.ShownCount);
        var dirty = chunk.TakeDirty();
        // Hiding rewrites just the one tuft's indices and leaves its vertices alone, which keeps
        // the upload small and lets the tuft return without being transformed again.
        Assert.Equal(0, dirty.Vertices.Count);
        Assert.Equal(tuft.Triangles.Length, dirty.Indices.Count);

        tufts[2].Enabled = true;
        batcher.Sync(Scene);
        Assert.True(IsDrawn(chunk, tufts[2], tuft));
        Assert.Equal(5, chunk.ShownCount);
    }

    [Fact]
    public void TheShownIndicesLeaveOutHiddenRenderersAndKeepTheRestInOrderEachMarkedWithItsRenderer()
    {
        MakeLawn(out var tufts, 6);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        tufts[1].Enabled = false;
        tufts[4].Enabled = false;
        batcher.Sync(Scene);

        // Both buffers are sized for the whole chunk, so they would suffice with nothing hidden.
        // CopyShownIndices returns the number of indices written, and there is one kind for every
        // three of them.
        var packed = new ushort[chunk.IndexCount];
        var kinds = new BatchTriangle[chunk.IndexCount / 3];
        int n = chunk.CopyShownIndices(packed, kinds);

        int perTuft = tuft.Triangles.Length;
        var shown = new[] { 0, 2, 3, 5 };
        // The tufts share a mesh, so tuft t owns the indices from t * perTuft on. Packing closes
        // the gaps left by 1 and 4 but does not renumber vertices.
        Assert.Equal(shown.SelectMany(t => chunk.Indices.Skip(t * perTuft).Take(perTuft)), packed.Take(n));
        // A mesh without a far shape is its own far shape; the place of a tuft stays put while others hide.
        var expected = shown.SelectMany(place => Enumerable.Repeat(
            BatchTriangle.Near | BatchTriangle.Far | (place % 2 == 1 ? BatchTriangle.SecondRenderer : BatchTriangle.None), perTuft / 3));
        Assert.Equal(expected, kinds.Take(n / 3));
    }

    [Fact]
    public void AFarShapeFollowsTheNearOneInTheBatchAndHidesWithIt()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++) b.AddVertex(new Vector3(i, i % 2, 0f), Vector3.UnitY, Color.White);
        b.AddTriangle(0, 1, 2);
        b.AddTriangle(1, 3, 2);
        // The far shape uses the same four vertices as the near one and adds only indices, so each
        // tuft takes 4 vertices and 9 indices.
        b.AddFarTriangle(0, 3, 2);
        var twoShapes = b.ToMesh("TwoShapes");
        MakeLawn(out var tufts, 3);
        // Replaced before the first Sync, so the chunk is built from this mesh from the start.
        foreach (var r in tufts) r.Mesh = twoShapes;
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        tufts[0].Enabled = false;
        batcher.Sync(Scene);

        var packed = new ushort[chunk.IndexCount];
        var kinds = new BatchTriangle[chunk.IndexCount / 3];
        int n = chunk.CopyShownIndices(packed, kinds);

        // Tufts 1 and 2, at vertices 4.. and 8..: two near triangles, then the far one.
        Assert.Equal(new ushort[] { 4, 5, 6, 5, 7, 6, 4, 7, 6, 8, 9, 10, 9, 11, 10, 8, 11, 10 }, packed.Take(n));
        // Tuft 1 has an odd place and carries the marker on its near and far triangles alike; tuft
        // 2 does not.
        var second = BatchTriangle.SecondRenderer;
        Assert.Equal(new[]
        {
            BatchTriangle.Near | second, BatchTriangle.Near | second, BatchTriangle.Far | second,
            BatchTriangle.Near, BatchTriangle.Near, BatchTriangle.Far,
        }, kinds.Take(n / 3));
    }

    [Fact]
    public void NothingIsRewrittenWhenNothingChanged()
    {
        MakeLawn(out _, 5);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        int generation = chunk.Generation;
        // The first build leaves dirty ranges behind, so they are taken before looking for new
        // ones.
        chunk.TakeDirty();
        host.Step(3);
        batcher.Sync(Scene);
        Assert.False(chunk.HasDirty);
        Assert.Equal(generation, chunk.Generation);
    }

    [Fact]
    public void DeactivatedObjectsHideAndComeBackInTheirPlace()
    {
        MakeLawn(out var tufts, 4);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        int vertices = chunk.VertexCount;

        // An inactive object drops out of Scene.Renderers altogether, unlike a disabled renderer,
        // so the batcher has to hide it by its absence.
        tufts[0].SceneObject.IsActive = false;
        batcher.Sync(Scene);
        Assert.False(IsDrawn(chunk, tufts[0], tuft));

        tufts[0].SceneObject.IsActive = true;
        batcher.Sync(Scene);
        Assert.True(IsDrawn(chunk, tufts[0], tuft));
        // An unchanged vertex count shows that the tuft got its old place back instead of being
        // appended a second time.
        Assert.Equal(vertices, chunk.VertexCount);
    }

    [Fact]
    public void DestroyedRenderersLeaveAndAnEmptyChunkIsReleased()
    {
        var lawn = MakeLawn(out var tufts, 4);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);

        EngineObject.Destroy(tufts[1].SceneObject);
        host.Step(1);
        batcher.Sync(Scene);
        // A destroyed renderer gives up its slot, whereas a hidden one lowers only ShownCount.
        Assert.Equal(3, chunk.LiveSlots);
        Assert.Equal(3, chunk.ShownCount);
        // A chunk with live slots left must not be released.
        Assert.Empty(batcher.TakeReleased());

        EngineObject.Destroy(lawn);
        host.Step(1);
        batcher.Sync(Scene);
        Assert.Empty(batcher.Chunks);
        // TakeReleased hands over the chunks that were dropped, so that whoever holds resources
        // for them can let go.
        Assert.Equal(new[] { chunk }, batcher.TakeReleased());
        Assert.True(chunk.Released);
    }

    [Fact]
    public void ALawnReplacedInOneFrameGetsAFreshChunkThatNeitherGrowsNorWastes()
    {
        var first = MakeLawn(out _, 24);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var old = Assert.Single(batcher.Chunks);

        // A new level: the old lawn goes and the new one comes in the same frame.
        EngineObject.Destroy(first);
        MakeLawn(out var second, 16);
        // The step carries out the pending Destroy, so a single Sync sees the first lawn gone and
        // the second already there.
        host.Step(1);
        batcher.Sync(Scene);

        Assert.Equal(new[] { old }, batcher.TakeReleased());
        var chunk = Assert.Single(batcher.Chunks);
        Assert.NotSame(old, chunk);
        // Counts the new lawn alone; old slots left in the chunk would make it larger than 16
        // tufts.
        Assert.Equal(16 * tuft.VertexCount, chunk.VertexCount);
        // Room for the larger of the two lawns at most: the old arrays are taken over, not grown.
        Assert.InRange(chunk.VertexCapacity, chunk.VertexCount, 24 * tuft.VertexCount);
        Assert.Equal(16, chunk.ShownCount);
        foreach (var r in second) Assert.True(IsDrawn(chunk, r, tuft));
    }

    [Fact]
    public void ChangingTheMaterialMovesTheRendererToThatMaterialsBatch()
    {
        MakeLawn(out var tufts, 3);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);

        tufts[0].Material = weed;
        batcher.Sync(Scene);
        var grassChunk = Assert.Single(batcher.Chunks, c => c.Material == grass);
        var weedChunk = Assert.Single(batcher.Chunks, c => c.Material == weed);
        // The tuft has not moved, so this fails if the grass chunk keeps its old triangles and the
        // tuft would be drawn twice.
        Assert.False(IsDrawn(grassChunk, tufts[0], tuft));
        Assert.True(IsDrawn(weedChunk, tufts[0], tuft));
        Assert.Equal(2, grassChunk.ShownCount);
    }

    [Fact]
    public void ChunksNeverExceedTheirVertexLimit()
    {
        MakeLawn(out var tufts, 40);
        // A cell of 100 holds the whole row, which is under 4 long, so only the vertex limit can
        // split it.
        var batcher = new StaticBatcher(maxVerticesPerChunk: 50, cellSize: 100f);
        batcher.Sync(Scene);

        Assert.True(batcher.Chunks.Count >= 40 * tuft.VertexCount / 50);
        Assert.All(batcher.Chunks, c => Assert.InRange(c.VertexCount, 1, 50));
        // Together with the search below, the sum shows that no tuft was lost or placed twice at a
        // chunk border.
        Assert.Equal(40, batcher.Chunks.Sum(c => c.ShownCount));
        foreach (var r in tufts) Assert.Contains(batcher.Chunks, c => IsDrawn(c, r, tuft));
    }

    [Fact]
    public void ChunksSplitByGroundCellAndBoundTheirVertices()
    {
        var lawn = new SceneObject("Container");
        lawn.Add<StaticBatch>();
        var placed = new List<MeshRenderer>();
        for (int x = -5; x < 5; x++)
            for (int z = -5; z < 5; z++)
            {
                var sceneObject = new SceneObject("Tuft", lawn.Transform);
                // Positions run from -4.5 to 4.5 on both axes. With cells of 2.5 that start at the
                // origin, this gives the cells -2 to 1, four on each axis and 16 in all.
                sceneObject.Transform.Position = new Vector3(x + 0.5f, 0, z + 0.5f);
                var r = sceneObject.Add<MeshRenderer>();
                r.Mesh = tuft;
                r.Material = grass;
                placed.Add(r);
            }
        var batcher = new StaticBatcher(cellSize: 2.5f);
        batcher.Sync(Scene);

        Assert.Equal(16, batcher.Chunks.Count);
        foreach (var r in placed)
        {
            var chunk = Assert.Single(batcher.Chunks, c => IsDrawn(c, r, tuft));
            var p = r.Transform.Position;
            Assert.InRange(p.X, chunk.BoundsMin.X, chunk.BoundsMax.X);
            Assert.InRange(p.Z, chunk.BoundsMin.Z, chunk.BoundsMax.Z);
            // Cells are chosen by a renderer's position, while bounds cover its vertices, so a
            // tuft may reach past the cell's edge by its radius. The extra 0.2 allows for that.
            Assert.True(chunk.BoundsMax.X - chunk.BoundsMin.X < 2.5f + 0.2f);
        }
    }

    [Fact]
    public void TheWholeLawnFitsInFewSixteenBitChunks()
    {
        MakeLawn(out _, 5000);
        // The row is 500 long and fits in one cell of 1000, so the number of chunks depends only
        // on how well they are filled.
        var batcher = new StaticBatcher(cellSize: 1000f);
        batcher.Sync(Scene);
        // The quotient counts the full chunks and the 1 allows for a partly filled last one.
        Assert.InRange(batcher.Chunks.Count, 1, 5000 * tuft.VertexCount / Mesh.MaxVertices + 1);
        Assert.All(batcher.Chunks, c =>
        {
            Assert.InRange(c.VertexCount, 1, Mesh.MaxVertices);
            Assert.All(c.Indices.Take(c.IndexCount), i => Assert.True(i < c.VertexCount));
        });
    }

    [Fact]
    public void MovingABatchedObjectRewritesItsVertices()
    {
        MakeLawn(out var tufts, 2);
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        var chunk = Assert.Single(batcher.Chunks);
        chunk.TakeDirty();

        tufts[1].Transform.LocalPosition = new Vector3(3, 0, 3);
        batcher.Sync(Scene);
        Assert.True(IsDrawn(chunk, tufts[1], tuft));
        // Only the moved tuft's vertices are rewritten, and it stays in the same chunk.
        Assert.Equal(tuft.VertexCount, chunk.TakeDirty().Vertices.Count);
    }

    [Fact]
    public void ObjectsWithABodyOrMovedOutOfTheBatchAreDrawnAlone()
    {
        var lawn = MakeLawn(out var tufts, 3);
        // An object with a Body is kept out of the batch even though it sits below the
        // StaticBatch.
        tufts[0].SceneObject.Add<Body>();
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        Assert.Equal(new[] { tufts[0] }, batcher.Dynamic);

        // Taking the tuft out of the container removes the StaticBatch above it, and the next Sync
        // moves it from the chunk to Dynamic. One of the three is then left in the batch.
        tufts[1].Transform.AttachTo(null);
        batcher.Sync(Scene);
        Assert.Equal(2, batcher.Dynamic.Count);
        Assert.Contains(tufts[1], batcher.Dynamic);
        Assert.Equal(1, Assert.Single(batcher.Chunks).ShownCount);
        Assert.NotNull(lawn);
    }

    [Fact]
    public void AStaticBatchAddedLaterTakesInRenderersAlreadyThere()
    {
        var container = new SceneObject("Container");
        var r = new SceneObject("Tuft", container.Transform).Add<MeshRenderer>();
        r.Mesh = tuft;
        r.Material = grass;
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        Assert.Single(batcher.Dynamic);

        // Nothing about the renderer itself changes here, so the batcher has to look again at
        // renderers it has already sorted.
        container.Add<StaticBatch>();
        batcher.Sync(Scene);
        Assert.Empty(batcher.Dynamic);
        Assert.Equal(1, Assert.Single(batcher.Chunks).ShownCount);
    }

    [Fact]
    public void RenderersOffOrWithoutMeshAreNotDrawnAtAll()
    {
        // Each renderer fails for one reason only: the first has mesh and material but is off, the
        // second is on but has no mesh.
        var a = new SceneObject("A").Add<MeshRenderer>();
        a.Mesh = tuft;
        a.Material = grass;
        a.Enabled = false;
        var b = new SceneObject("B").Add<MeshRenderer>();
        b.Material = grass;
        var batcher = new StaticBatcher();
        batcher.Sync(Scene);
        Assert.Empty(batcher.Dynamic);
    }

    /// <summary>Kinds of change made after a first sync, on a lawn of four tufts beside one renderer drawn alone.</summary>
    public static TheoryData<string> Changes => new()
    {
        "switched off", "switched off and on", "deactivated", "destroyed", "destroyed while inactive", "material", "mesh",
        "mesh changed in place", "mesh changed in place while inactive", "moved", "moved out of the batch", "moved into the batch",
        "spawned", "loose one switched off", "loose one given no mesh", "static batch added",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ABatcherThatFollowsTheChangesEndsWhereALookAtEveryRendererDoes(string change)
    {
        var lawn = MakeLawn(out var tufts, 4);
        var loose = new SceneObject("Loose").Add<MeshRenderer>();
        loose.Mesh = tuft;
        loose.Material = weed;
        // A separate mesh for the first two tufts, so that changing it in place leaves the shared
        // tuft mesh and the other renderers alone.
        var own = Primitives.Cone(0.04f, 0.12f, 3, Color.White);
        foreach (var r in tufts.Take(2)) r.Mesh = own;
        var following = new StaticBatcher();
        following.Sync(Scene);
        host.Step(1);
        // The first Sync looks at everything; this one, after a step, puts the batcher into the
        // state where it works from the change list.
        following.Sync(Scene);

        switch (change)
        {
            case "switched off": tufts[1].Enabled = false; break;
            // The Sync in between makes the batcher see both switches; without it they would
            // cancel out before it looked.
            case "switched off and on": tufts[1].Enabled = false; following.Sync(Scene); tufts[1].Enabled = true; break;
            case "deactivated": tufts[1].SceneObject.IsActive = false; break;
            case "destroyed": EngineObject.Destroy(tufts[1].SceneObject); break;
            case "destroyed while inactive": tufts[1].SceneObject.IsActive = false; following.Sync(Scene); EngineObject.Destroy(tufts[1].SceneObject); break;
            case "material": tufts[2].Material = weed; break;
            case "mesh": tufts[2].Mesh = own; break;
            case "mesh changed in place": Shift(own); break;
            case "mesh changed in place while inactive":
                // The mesh changes while tuft 0 is hidden, and tuft 1 shares it and stays visible.
                // Tuft 0 must not come back with the vertices from before the change.
                tufts[0].SceneObject.IsActive = false;
                Shift(own);
                following.Sync(Scene);
                tufts[0].SceneObject.IsActive = true;
                break;
            case "moved": tufts[3].Transform.LocalPosition = new Vector3(1f, 0f, 2f); break;
            case "moved out of the batch": tufts[3].Transform.AttachTo(null); break;
            case "moved into the batch": loose.Transform.AttachTo(lawn.Transform); break;
            case "spawned":
                var spawned = new SceneObject("Fresh", lawn.Transform).Add<MeshRenderer>();
                spawned.Mesh = tuft;
                spawned.Material = grass;
                break;
            case "loose one switched off": loose.Enabled = false; break;
            case "loose one given no mesh": loose.Mesh = null; break;
            // The StaticBatch goes on the renderer's own object rather than on a parent.
            case "static batch added": loose.SceneObject.Add<StaticBatch>(); break;
        }
        host.Step(1);
        following.Sync(Scene);
        string followed = Picture(following);
        // A look at every renderer, as after a static batch joins, mends whatever the changes missed.
        Scene.StaticEpoch++;
        following.Sync(Scene);

        Assert.Equal(Picture(following), followed);
    }

    /// <summary>
    /// Raises the vertices in place and then calls MarkChanged, as writing to array elements alone
    /// notifies nobody. A shift of 3 is far beyond the tolerance in IsDrawn, so outdated vertices
    /// are noticed.
    /// </summary>
    private static void Shift(Mesh mesh)
    {
        for (int i = 0; i < mesh.Vertices.Length; i++) mesh.Vertices[i] += new Vector3(0f, 3f, 0f);
        mesh.MarkChanged();
    }

    /// <summary>What a batcher draws: the places held and shown, each drawn renderer with its batch's material, and those drawn alone in order.</summary>
    private string Picture(StaticBatcher batcher)
    {
        var drawn = new List<string>();
        // Sorting by name makes the text independent of the scene's list order. The renderers
        // drawn alone are not sorted, so their order is part of the comparison.
        foreach (var r in Scene.Renderers.OrderBy(r => r.SceneObject.Name))
            foreach (var c in batcher.Chunks)
                if (r.Mesh is { } mesh && IsDrawn(c, r, mesh)) drawn.Add($"{r.SceneObject.Name} in {c.Material.Name}");
        return $"places {batcher.Chunks.Sum(c => c.LiveSlots)}, shown {batcher.Chunks.Sum(c => c.ShownCount)}; {string.Join(", ", drawn)}; alone: {string.Join(", ", batcher.Dynamic.Select(r => r.SceneObject.Name))}";
    }

    [Fact]
    public void AnUnchangedSceneHandsTheBatcherNoRenderersAndKeepsNoneWhileNoOneAsks()
    {
        MakeLawn(out var tufts, 3);
        var taken = new List<MeshRenderer>();
        // No batcher yet (a headless game): changes are not kept.
        tufts[0].Enabled = false;
        // False tells the taker that the list is no basis to work from and it must look at every
        // renderer. The call also registers the taker, so changes are kept from here on.
        Assert.False(Scene.TakeChanges(this, taken));
        Assert.Empty(taken);

        host.Step(2);
        // True with an empty list means that nothing changed since the last call.
        Assert.True(Scene.TakeChanges(this, taken));
        Assert.Empty(taken);

        tufts[1].Transform.LocalPosition = Vector3.One;
        tufts[1].Enabled = false;
        Assert.True(Scene.TakeChanges(this, taken));
        // The tuft was moved and switched off but is listed once.
        Assert.Equal(new[] { tufts[1] }, taken);
        // Another taker starts with a look at everything.
        Assert.False(Scene.TakeChanges(new object(), taken));
    }

    [Fact]
    public void EveryRendererChangeCounts()
    {
        var r = new SceneObject("A").Add<MeshRenderer>();
        int before = MeshRenderer.Changes;
        r.Enabled = false;
        r.Material = grass;
        r.Mesh = tuft;
        // The counter is static and shared by all renderers, so the test measures from a value
        // read beforehand and asks for at least one step for each of the three assignments.
        Assert.True(MeshRenderer.Changes >= before + 3);
    }
}
