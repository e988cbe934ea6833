using System.Numerics;
using Raylib_cs;
using PColor = SignMower.Platform.Numerics.Color;
using PTexture = SignMower.Platform.Rendering.Texture;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using UiImage = SignMower.Platform.UI.Image;

namespace SignMower.Desktop;

/// <summary>
/// Draws the interface over the 3D scene, once per frame: the platform lists the graphics back to front
/// in screen pixels (y up), this turns each into raylib 2D calls (y down). Rounded panels, soft shadows,
/// partly filled pictures, wrapped and outlined text, and scroll views clipped by the scissor.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const int Triangles = 0x0004;
    private const int CornerSegments = 10;

    // How the renderer draws the shadows and outlines that images and labels ask for, in canvas units.
    private static readonly SignMower.Platform.Numerics.Color ShadowColor = new(0.07f, 0.2f, 0.1f, 0.28f);
    private const float ShadowOffset = 10f;
    private const float ShadowSoftness = 14f;
    private const float OutlineFraction = 0.06f;
    // The keyboard focus ring: a warm yellow line on a darker edge, so it shows on light and dark screens alike.
    private static readonly PColor FocusRingColor = new(1f, 0.79f, 0.24f, 1f);
    private static readonly PColor FocusRingEdge = new(0.12f, 0.29f, 0.17f, 0.55f);

    private readonly UiFont font;
    private readonly TextureCache textures = new();
    private readonly Dictionary<(string Text, int Size, int Width, bool Wrap), (List<string> Lines, float[] Widths)> wrapped = new();
    private readonly List<Vector2> fan = new();
    private readonly List<SoftShadow.Band> bands = new();
    private readonly List<Vector2> outline = new(), hole = new();
    private float screenHeight;
    private Rect? scissor;

    public UiRenderer(AssetStore assets, Action<string> log)
    {
        font = new UiFont(assets, log);
    }

    /// <summary>The font in use (the built-in one when the game's could not be loaded).</summary>
    public UiFont Font => font;

    /// <summary>Where the pictures that cameras drew into render textures are; none shown without it.</summary>
    internal RenderTargets? Targets { get; set; }

    /// <summary>How many graphics the last frame drew.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Draws every canvas of the engine; call between BeginDrawing and EndDrawing, after the 3D scene.</summary>
    /// <param name="items">The engine's interface draw list for this frame.</param>
    public void Draw(Engine engine, IReadOnlyList<UiDrawItem> items)
    {
        screenHeight = engine.ScreenHeight;
        var screen = new Rect(0, 0, engine.ScreenWidth, engine.ScreenHeight);
        scissor = null;
        int drawn = 0;
        foreach (var item in items)
        {
            if (item.Color.A <= 0.002f) continue;
            var clip = item.Clip.Intersect(screen);
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            SetScissor(clip == screen ? null : clip);
            switch (item.Graphic)
            {
                case UiImage image: DrawImage(item, image); break;
                case TextureImage raw: DrawRaw(item, raw); break;
                case Text text: DrawText(item, text); break;
            }
            drawn++;
        }
        SetScissor(null);
        DrawFocusRing(engine, items);
        // Flush, so a screenshot taken right after this sees the whole interface.
        Rlgl.DrawRenderBatchActive();
        LastDrawCount = drawn;
        textures.Prune();
        if (wrapped.Count > 2048) wrapped.Clear();
    }

    /// <summary>A ring around the control the keys have focused, drawn over everything (its own graphic's rectangle, grown a little).</summary>
    private void DrawFocusRing(Engine engine, IReadOnlyList<UiDrawItem> items)
    {
        if (engine.System<FocusSystem>().Current is not { } focused) return;
        foreach (var item in items)
        {
            if (item.Graphic.SceneObject != focused.SceneObject) continue;
            float unit = MathF.Min(item.UnitScale.X, item.UnitScale.Y);
            float grow = 14f * unit, thick = MathF.Max(3f, 10f * unit);
            var r = item.Rect;
            var ring = new Rect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow);
            float radius = (item.Graphic is UiImage image ? MathF.Max(0, image.CornerRadius) * unit : 0f) + grow;
            float roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)), 0f, 1f);
            Raylib.DrawRectangleRoundedLinesEx(ToRl(ring), roundness, CornerSegments, thick + 4f * unit, ToRl(FocusRingEdge));
            Raylib.DrawRectangleRoundedLinesEx(ToRl(ring), roundness, CornerSegments, thick, ToRl(FocusRingColor));
            return;
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }

    private void SetScissor(Rect? clip)
    {
        if (clip == scissor) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } c)
        {
            int x0 = (int)MathF.Floor(c.XMin), x1 = (int)MathF.Ceiling(c.XMax);
            int top = (int)MathF.Floor(screenHeight - c.YMax), bottom = (int)MathF.Ceiling(screenHeight - c.YMin);
            Raylib.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
    }

    // ---- images ----

    private void DrawImage(UiDrawItem item, UiImage image)
    {
        var rect = item.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        float unit = MathF.Min(item.UnitScale.X, item.UnitScale.Y);
        float radius = MathF.Max(0, image.CornerRadius) * unit;
        bool rotated = MathF.Abs(item.Rotation) > 0.01f;
        var sprite = image.Sprite;

        // A plain shape drawn whole and opaque hides the middle of its shadow.
        bool opaqueAbove = sprite is null && image.Mode != ImageMode.Filled && ToRl(item.Color).A == 255;
        if (image.Shadow && !rotated) DrawShadow(rect, radius, unit, item.Color.A, opaqueAbove);

        if (sprite is null)
        {
            var color = ToRl(item.Color);
            if (image.Mode == ImageMode.Filled)
            {
                if (image.FillShape == FillShape.Radial)
                {
                    DrawFan(rect, image, Rlgl.GetTextureIdDefault(), color, 0, 0, 1, 1);
                    return;
                }
                rect = ImageFill.LinearPart(rect, image.FillShape, image.FillOrigin, image.Fill);
                if (rect.Width <= 0.01f || rect.Height <= 0.01f) return;
            }
            // raylib places the origin point (the pivot) at the rectangle's position.
            if (rotated) Raylib.DrawRectanglePro(new Rectangle(item.Pivot.X, screenHeight - item.Pivot.Y, rect.Width, rect.Height), Origin(item), -item.Rotation, color);
            else FillRounded(rect, radius, color);
            return;
        }

        var tex = textures.Get(sprite.Texture);
        float tw = tex.Width, th = tex.Height;
        if (image.KeepAspect) rect = Fit(rect, tw / th);
        var tint = ToRl(item.Color);
        if (image.Mode == ImageMode.Filled)
        {
            if (image.FillShape == FillShape.Radial)
            {
                DrawFan(rect, image, tex.Id, tint, 0, 0, 1, 1);
                return;
            }
            var part = ImageFill.LinearPart(rect, image.FillShape, image.FillOrigin, image.Fill);
            if (part.Width <= 0.01f || part.Height <= 0.01f) return;
            // The same share of the picture, so it is cut rather than squeezed.
            float u0 = (part.XMin - rect.XMin) / rect.Width, u1 = (part.XMax - rect.XMin) / rect.Width;
            float v0 = (part.YMin - rect.YMin) / rect.Height, v1 = (part.YMax - rect.YMin) / rect.Height;
            var src = new Rectangle(u0 * tw, (1 - v1) * th, (u1 - u0) * tw, (v1 - v0) * th);
            Raylib.DrawTexturePro(tex, src, ToRl(part), Vector2.Zero, 0, tint);
            return;
        }
        DrawTexture(tex, new Rectangle(0, 0, tw, th), rect, item, tint);
    }

    private void DrawRaw(UiDrawItem item, TextureImage raw)
    {
        if (item.Rect.Width <= 0 || item.Rect.Height <= 0) return;
        var uv = raw.UvArea;
        if (raw.RenderTexture is { } drawnInto)
        {
            if (Targets is null || !Targets.TryGetDrawn(drawnInto, out var picture)) return;
            // A drawn picture's rows run from the bottom, as UvArea counts: a negative height reads it upright.
            var up = new Rectangle(uv.X * picture.Width, uv.Y * picture.Height, uv.Width * picture.Width, -uv.Height * picture.Height);
            DrawTexture(picture, up, item.Rect, item, ToRl(item.Color));
            return;
        }
        if (raw.Texture is null) return;
        var tex = textures.Get(raw.Texture);
        // UvArea counts from the bottom of the picture; raylib's source rectangle from the top.
        var src = new Rectangle(uv.X * tex.Width, (1 - uv.Y - uv.Height) * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        DrawTexture(tex, src, item.Rect, item, ToRl(item.Color));
    }

    private void DrawTexture(RlTexture tex, Rectangle src, Rect rect, UiDrawItem item, RlColor tint)
    {
        if (MathF.Abs(item.Rotation) > 0.01f)
        {
            var origin = new Vector2(item.Pivot.X - rect.X, rect.YMax - item.Pivot.Y);
            var dest = new Rectangle(item.Pivot.X, screenHeight - item.Pivot.Y, rect.Width, rect.Height);
            Raylib.DrawTexturePro(tex, src, dest, origin, -item.Rotation, tint);
        }
        else
        {
            Raylib.DrawTexturePro(tex, src, ToRl(rect), Vector2.Zero, 0, tint);
        }
    }

    /// <summary>The shape's soft shadow, drawn band by band so each pixel blends once (see <see cref="SoftShadow"/>).</summary>
    private void DrawShadow(Rect rect, float radius, float unit, float alpha, bool opaqueAbove)
    {
        SoftShadow.Bands(RoundedBox.Of(rect, radius), ShadowOffset * unit, ShadowSoftness * unit, ShadowColor.A * alpha, opaqueAbove, bands);
        // One count of corner pieces for every band, so a band's inner edge is its neighbour's outer edge, point
        // for point; a soft edge this faint may stray a pixel from its arc.
        int segments = SegmentsFor(bands[0].Outer.Radius, ShadowStray);
        foreach (var band in bands)
        {
            var color = ToRl(ShadowColor.WithAlpha(band.Alpha));
            if (color.A == 0) continue;
            band.Outer.Outline(segments, outline);
            if (band.Inner is { } inner)
            {
                inner.Outline(segments, hole);
                Ring(color);
            }
            else
            {
                Disc(band.Outer.Rect.Center, color);
            }
        }
    }

    /// <summary>The triangles between <see cref="outline"/> and <see cref="hole"/>, whose points pair up.</summary>
    private void Ring(RlColor color)
    {
        int n = outline.Count;
        Rlgl.CheckRenderBatchLimit(6 * n);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int k = 0; k < n; k++)
        {
            int next = (k + 1) % n;
            ScreenVertex(outline[k]);
            ScreenVertex(outline[next]);
            ScreenVertex(hole[next]);
            ScreenVertex(outline[k]);
            ScreenVertex(hole[next]);
            ScreenVertex(hole[k]);
        }
        Rlgl.End();
    }

    /// <summary>The whole of <see cref="outline"/>, a fan from its centre.</summary>
    private void Disc(Vector2 centre, RlColor color)
    {
        int n = outline.Count;
        Rlgl.CheckRenderBatchLimit(3 * n);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int k = 0; k < n; k++)
        {
            ScreenVertex(centre);
            ScreenVertex(outline[k]);
            ScreenVertex(outline[(k + 1) % n]);
        }
        Rlgl.End();
    }

    /// <summary>A point of the y-up interface as a vertex of raylib's y-down screen; counter-clockwise stays counter-clockwise on screen.</summary>
    private void ScreenVertex(Vector2 p) => Rlgl.Vertex2f(p.X, screenHeight - p.Y);

    private void FillRounded(Rect rect, float radius, RlColor color)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (radius < 0.5f || shortest <= 1f)
        {
            Raylib.DrawRectangleRec(ToRl(rect), color);
            return;
        }
        float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRl(rect), roundness, SegmentsFor(radius), color);
    }

    /// <summary>
    /// Segments enough for a corner of this radius in pixels that its straight pieces stray at most a quarter
    /// of a pixel from the arc: a small corner needs few, and every triangle costs software OpenGL its time.
    /// </summary>
    private static int SegmentsFor(float radius, float stray = MaxStray)
    {
        if (radius <= stray) return 1;
        float piece = 2f * MathF.Acos(1f - stray / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / piece), 1, CornerSegments);
    }

    private const float MaxStray = 0.25f;
    private const float ShadowStray = 1f;

    /// <summary>A radial fill as a textured triangle fan (the plain white texture for a coloured image).</summary>
    private void DrawFan(Rect rect, UiImage image, uint textureId, RlColor color, float u0, float v0, float u1, float v1)
    {
        ImageFill.RadialFan(rect, image.FillOrigin, image.FillClockwise, image.Fill, fan);
        if (fan.Count < 3) return;
        // raylib keeps triangles that turn counter-clockwise as seen on the screen; a clockwise sweep
        // gives clockwise triangles, so those are emitted the other way round (the cull state is left alone).
        // rlgl forgets the texture when the draw mode changes, so the batch is flushed and the texture
        // set after Begin.
        bool reverse = image.FillClockwise;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Vertex(fan[0]);
            Vertex(fan[reverse ? i + 1 : i]);
            Vertex(fan[reverse ? i : i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();

        void Vertex(Vector2 p)
        {
            float u = u0 + (u1 - u0) * (p.X - rect.X) / rect.Width;
            float v = v0 + (v1 - v0) * (p.Y - rect.Y) / rect.Height;
            Rlgl.TexCoord2f(u, 1 - v);
            Rlgl.Vertex2f(p.X, screenHeight - p.Y);
        }
    }

    // ---- text ----

    private void DrawText(UiDrawItem item, Text label)
    {
        string content = label.Shown;
        if (string.IsNullOrEmpty(content)) return;
        var rect = item.Rect;
        var (lines, widths, size) = TextFit.Lay(label, content, rect, item.UnitScale.Y, (text, at) => Layout(text, at, rect.Width, label.Wrap));

        float lineHeight = size * label.LineSpacing;
        float block = lines.Count * lineHeight;
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        // Top of the block in raylib's y-down coordinates.
        float top = (screenHeight - rect.YMax) + row switch { 0 => 0f, 1 => (rect.Height - block) * 0.5f, _ => rect.Height - block };
        var color = ToRl(item.Color);
        float alpha = item.Color.A;
        var outline = label.Outline ? ToRl(label.OutlineColor.WithAlpha(label.OutlineColor.A * alpha)) : default;
        var shadow = label.Shadow ? ToRl(ShadowColor.WithAlpha(MathF.Min(1f, ShadowColor.A * 1.6f) * alpha)) : default;
        float thick = MathF.Max(1f, size * OutlineFraction);
        float boldShift = MathF.Max(1f, size * 0.025f);

        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float width = widths[i];
            float x = rect.X + column switch { 0 => 0f, 1 => (rect.Width - width) * 0.5f, _ => rect.Width - width };
            var at = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight + (lineHeight - size) * 0.5f));
            if (label.Shadow) Glyphs(line, at + new Vector2(0, MathF.Max(1f, size * 0.07f)), size, shadow, label.Bold, boldShift);
            if (label.Outline)
            {
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    Glyphs(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * thick, size, outline, label.Bold, boldShift);
                }
            }
            Glyphs(line, at, size, color, label.Bold, boldShift);
        }
    }

    private void Glyphs(string line, Vector2 at, float size, RlColor color, bool bold, float shift)
    {
        font.Draw(line, at, size, color);
        if (bold) font.Draw(line, at + new Vector2(shift, 0), size, color);
    }

    /// <summary>The lines of a text at a size and width, with their drawn widths (kept, as labels rarely change).</summary>
    private (List<string> Lines, float[] Widths) Layout(string content, float size, float width, bool wrap)
    {
        var key = (content, (int)MathF.Round(size * 4), (int)MathF.Round(width), wrap);
        if (wrapped.TryGetValue(key, out var laid)) return laid;
        var lines = wrap
            ? TextWrap.Lines(content, width, s => font.Measure(s, size).X)
            : content.Replace("\r\n", "\n").Split('\n').ToList();
        laid = (lines, lines.Select(l => font.Measure(l, size).X).ToArray());
        wrapped[key] = laid;
        return laid;
    }

    // ---- helpers ----

    private Rectangle ToRl(Rect r) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    private Vector2 Origin(UiDrawItem item) => new(item.Pivot.X - item.Rect.X, item.Rect.YMax - item.Pivot.Y);

    private static RlColor ToRl(PColor c) => new(Maths.ToByte(c.R), Maths.ToByte(c.G), Maths.ToByte(c.B), Maths.ToByte(c.A));

    /// <summary>The largest rectangle of the given aspect (width / height) centred in <paramref name="r"/>.</summary>
    private static Rect Fit(Rect r, float aspect)
    {
        if (aspect <= 0 || r.Height <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    /// <summary>GPU copies of the engine's pictures, uploaded on first use and again when their pixels change.</summary>
    private sealed class TextureCache : IDisposable
    {
        /// <summary>Pictures this wide or tall get mipmaps.</summary>
        private const int LargePicture = 512;

        private readonly GpuPictureTable loaded = new();
        private int sinceCleanup;

        public unsafe RlTexture Get(PTexture source)
        {
            if (loaded.TryGet(source, out var entry))
            {
                if (entry.Version == source.Version) return entry.Texture;
                Raylib.UnloadTexture(entry.Texture);
            }
            // Flat interface art is drawn near its own size and needs no mipmaps, whose sampling costs software
            // OpenGL twice the reads; only a large picture, which a small window shrinks a lot, gets them, once.
            bool large = source.Width >= LargePicture || source.Height >= LargePicture;
            RlTexture tex;
            ReadOnlySpan<byte> levels = large ? MipmapChain.Make(source.Pixels, source.Width, source.Height, 4) : source.Pixels;
            fixed (byte* pixels = levels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = large ? MipmapChain.Levels(source.Width, source.Height) : 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                tex = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(tex, large ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            if (entry is not null)
            {
                entry.Texture = tex;
                entry.Version = source.Version;
            }
            else
            {
                loaded.Add(source, tex);
            }
            source.ReleasePixels();
            return tex;
        }

        /// <summary>Now and then lets go of pictures the engine has destroyed or nothing holds any more.</summary>
        public void Prune()
        {
            if (++sinceCleanup < 300) return;
            sinceCleanup = 0;
            loaded.Sweep();
        }

        public void Dispose() => loaded.Clear();
    }
}
