/*
 * Walks the platform's draw list in order, skips what is invisible or clipped away, and sends each
 * graphic to the method for its type. Rectangles stay in y-up pixels through all the layout
 * arithmetic and are flipped only when handed to raylib, using the screen height stored at the
 * start of Draw. The current scissor is also kept between items, so it changes only when the clip
 * does. Textures and text layouts are cached across frames, and Draw trims both caches once
 * everything queued has been flushed.
 */
using System.Numerics;
using Raylib_cs;
using SignMower.Platform;
using PColor = SignMower.Platform.Color;
using PTexture = SignMower.Platform.Texture2D;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using UiImage = SignMower.Platform.Image;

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

    private readonly UiFont font;
    private readonly TextureCache textures = new();
    private readonly Dictionary<(string Text, int Size, int Width, bool Wrap), (List<string> Lines, float[] Widths)> wrapped = new();
    private readonly List<UiDrawItem> items = new();
    private readonly List<Vector2> fan = new();
    /// <summary>
    /// Set at the start of Draw; every flip from y-up to y-down reads it, so the drawing helpers
    /// are only valid during a Draw.
    /// </summary>
    private float screenHeight;
    /// <summary>
    /// The clip raylib is using now, or null when scissor mode is off. Only SetScissor may change
    /// it after the reset in Draw, or Begin and End calls stop pairing up.
    /// </summary>
    private Rect? scissor;

    public UiRenderer(string assetsRoot, Action<string> log)
    {
        font = new UiFont(assetsRoot, log);
    }

    /// <summary>The font in use (the built-in one when the game's could not be loaded).</summary>
    public UiFont Font => font;

    /// <summary>How many graphics the last frame drew.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Draws every canvas of the engine; call between BeginDrawing and EndDrawing, after the 3D scene.</summary>
    public void Draw(Engine engine)
    {
        screenHeight = engine.ScreenHeight;
        engine.System<UiSystem>().BuildDrawList(items);
        var screen = new Rect(0, 0, engine.ScreenWidth, engine.ScreenHeight);
        scissor = null;
        int drawn = 0;
        foreach (var item in items)
        {
            if (item.Color.a <= 0.002f) continue;
            var clip = item.Clip.Intersect(screen);
            if (clip.width <= 0 || clip.height <= 0) continue;
            // A clip that covers the whole screen is passed as null, so unclipped graphics run
            // without scissor mode.
            SetScissor(clip == screen ? null : clip);
            switch (item.Graphic)
            {
                case UiImage image: DrawImage(item, image); break;
                case RawImage raw: DrawRaw(item, raw); break;
                case Text text: DrawText(item, text); break;
            }
            drawn++;
        }
        // Ends a scissor left by the last item, which would otherwise cut whatever is drawn next.
        SetScissor(null);
        // Flush, so a screenshot taken right after this sees the whole interface.
        Rlgl.DrawRenderBatchActive();
        LastDrawCount = drawn;
        // Comes after the flush, because queued triangles may still refer to a texture that is
        // unloaded here.
        textures.Prune();
        // Keeps changing texts, such as counters, from growing the cache without end. It is
        // emptied whole, and the labels still shown are laid out again on the next frame.
        if (wrapped.Count > 2048) wrapped.Clear();
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }

    private void SetScissor(Rect? clip)
    {
        // Beginning or ending scissor mode flushes raylib's batch, so neighbours with the same
        // clip return here and stay in one batch.
        if (clip == scissor) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } c)
        {
            // Edges are rounded outwards so that partly covered pixels survive: 10.4 to 20.2
            // becomes 10 to 21, a width of 11. The y edges swap roles in the flip, yMax giving the
            // top.
            int x0 = (int)MathF.Floor(c.xMin), x1 = (int)MathF.Ceiling(c.xMax);
            int top = (int)MathF.Floor(screenHeight - c.yMax), bottom = (int)MathF.Ceiling(screenHeight - c.yMin);
            Raylib.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
    }

    // ---- images ----

    private void DrawImage(UiDrawItem item, UiImage image)
    {
        var rect = item.Rect;
        if (rect.width <= 0 || rect.height <= 0) return;
        // The smaller of the two scales keeps corners circular under uneven scaling: a radius of
        // 10 at scale (2, 1.5) becomes 15.
        float unit = MathF.Min(item.UnitScale.X, item.UnitScale.Y);
        float radius = MathF.Max(0, image.cornerRadius) * unit;
        bool rotated = MathF.Abs(item.Rotation) > 0.01f;
        var sprite = image.sprite;

        // Drawn first so that it lies beneath the image. Its layers are upright rectangles, so a
        // rotated image gets none.
        if (image.shadow && !rotated) DrawShadow(rect, radius, unit, item.Color.a);

        if (sprite is null)
        {
            var color = ToRl(item.Color);
            if (image.type == ImageType.Filled)
            {
                if (image.fillMethod == FillMethod.Radial360)
                {
                    DrawFan(rect, image, Rlgl.GetTextureIdDefault(), color, 0, 0, 1, 1);
                    return;
                }
                // The rectangle itself shrinks before it is drawn, so rounded corners sit on the
                // ends of the filled part and not on the full shape.
                rect = ImageFill.LinearPart(rect, image.fillMethod, image.fillOrigin, image.fillAmount);
                if (rect.width <= 0.01f || rect.height <= 0.01f) return;
            }
            if (rotated) Raylib.DrawRectanglePro(ToRl(rect), Origin(item), -item.Rotation, color);
            else FillRounded(rect, radius, color);
            return;
        }

        var tex = textures.Get(sprite.texture);
        float tw = tex.Width, th = tex.Height;
        // Fitted before any fill is cut, so the fill amount applies to the visible picture and not
        // to the empty margins.
        if (image.preserveAspect) rect = Fit(rect, tw / th);
        var tint = ToRl(item.Color);
        if (image.type == ImageType.Filled)
        {
            if (image.fillMethod == FillMethod.Radial360)
            {
                DrawFan(rect, image, tex.Id, tint, 0, 0, 1, 1);
                return;
            }
            var part = ImageFill.LinearPart(rect, image.fillMethod, image.fillOrigin, image.fillAmount);
            if (part.width <= 0.01f || part.height <= 0.01f) return;
            // The same share of the picture, so it is cut rather than squeezed.
            float u0 = (part.xMin - rect.xMin) / rect.width, u1 = (part.xMax - rect.xMin) / rect.width;
            // With the bottom quarter shown, v0 is 0 and v1 is 0.25. The source rectangle counts
            // from the top, so it starts at 0.75 of the height and is 0.25 of it tall.
            float v0 = (part.yMin - rect.yMin) / rect.height, v1 = (part.yMax - rect.yMin) / rect.height;
            var src = new Rectangle(u0 * tw, (1 - v1) * th, (u1 - u0) * tw, (v1 - v0) * th);
            Raylib.DrawTexturePro(tex, src, ToRl(part), Vector2.Zero, 0, tint);
            return;
        }
        DrawTexture(tex, new Rectangle(0, 0, tw, th), rect, item, tint);
    }

    private void DrawRaw(UiDrawItem item, RawImage raw)
    {
        // A missing texture draws nothing here, whereas an Image without a sprite is drawn as a
        // plain coloured shape.
        if (raw.texture is null || item.Rect.width <= 0 || item.Rect.height <= 0) return;
        var tex = textures.Get(raw.texture);
        var uv = raw.uvRect;
        // uvRect counts from the bottom of the picture; raylib's source rectangle from the top.
        var src = new Rectangle(uv.x * tex.Width, (1 - uv.y - uv.height) * tex.Height, uv.width * tex.Width, uv.height * tex.Height);
        DrawTexture(tex, src, item.Rect, item, ToRl(item.Color));
    }

    private void DrawTexture(RlTexture tex, Rectangle src, Rect rect, UiDrawItem item, RlColor tint)
    {
        if (MathF.Abs(item.Rotation) > 0.01f)
        {
            // raylib puts the origin point of the picture at the position of dest and turns around
            // it. For a rect at (100, 200) sized 80 by 60 with its pivot at (140, 230), the origin
            // is (40, 30) from the top left. The angle is negated because flipping y reverses the
            // sense of rotation.
            var origin = new Vector2(item.Pivot.X - rect.x, rect.yMax - item.Pivot.Y);
            var dest = new Rectangle(item.Pivot.X, screenHeight - item.Pivot.Y, rect.width, rect.height);
            Raylib.DrawTexturePro(tex, src, dest, origin, -item.Rotation, tint);
        }
        else
        {
            Raylib.DrawTexturePro(tex, src, ToRl(rect), Vector2.Zero, 0, tint);
        }
    }

    /// <summary>A soft shadow: a few widening, fading copies of the shape, fallen a little below it.</summary>
    private void DrawShadow(Rect rect, float radius, float unit, float alpha)
    {
        const int layers = 4;
        var shade = UiPalette.Shadow;
        float drop = UiStyle.ShadowOffset * unit, soft = UiStyle.ShadowSoftness * unit;
        // Goes from the widest layer to the narrowest, so opacity builds up towards the middle.
        // The layers take 0.156, 0.313, 0.469 and 0.625 of the shadow's alpha, in that order.
        for (int i = layers; i >= 1; i--)
        {
            float grow = soft * i / layers;
            // Growing by half on each side keeps the copy centred; subtracting the drop moves it
            // down, as y still points up here.
            var r = new Rect(rect.x - grow * 0.5f, rect.y - drop - grow * 0.5f, rect.width + grow, rect.height + grow);
            float a = shade.a * alpha * (1.25f - i / (float)layers) / 1.6f;
            FillRounded(r, radius + grow * 0.5f, ToRl(shade.WithAlpha(a)));
        }
    }

    private void FillRounded(Rect rect, float radius, RlColor color)
    {
        float shortest = MathF.Min(rect.width, rect.height);
        if (radius < 0.5f || shortest <= 1f)
        {
            Raylib.DrawRectangleRec(ToRl(rect), color);
            return;
        }
        // raylib wants the radius as a share of half the shorter side. A radius of 10 on a 200 by
        // 50 panel gives 20 / 50 = 0.4; a radius of 25 or more gives 1, a pill.
        float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRl(rect), roundness, CornerSegments, color);
    }

    /// <summary>A radial fill as a textured triangle fan (the plain white texture for a coloured image).</summary>
    private void DrawFan(Rect rect, UiImage image, uint textureId, RlColor color, float u0, float v0, float u1, float v1)
    {
        ImageFill.RadialFan(rect, image.fillOrigin, image.fillClockwise, image.fillAmount, fan);
        // Fewer than three points make no triangle, so there is nothing to draw.
        if (fan.Count < 3) return;
        // raylib keeps triangles that turn counter-clockwise as seen on the screen; a clockwise sweep
        // gives clockwise triangles, so those are emitted the other way round (the cull state is left alone).
        // rlgl forgets the texture when the draw mode changes, so the batch is flushed and the texture
        // set after Begin.
        bool reverse = image.fillClockwise;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // All triangles share point 0, so five points give three: (0, 1, 2), (0, 2, 3) and (0, 3,
        // 4), or (0, 2, 1) and so on when reversed.
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Vertex(fan[0]);
            Vertex(fan[reverse ? i + 1 : i]);
            Vertex(fan[reverse ? i : i + 1]);
        }
        Rlgl.End();
        // Unbinds the texture and flushes the fan, so shapes queued afterwards do not join its
        // batch.
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();

        void Vertex(Vector2 p)
        {
            // The texture position follows from where the point lies in the full rectangle, so a
            // partial fill cuts a wedge out of the picture without bending it. The v is flipped
            // because picture rows start at the top.
            float u = u0 + (u1 - u0) * (p.X - rect.x) / rect.width;
            float v = v0 + (v1 - v0) * (p.Y - rect.y) / rect.height;
            Rlgl.TexCoord2f(u, 1 - v);
            Rlgl.Vertex2f(p.X, screenHeight - p.Y);
        }
    }

    // ---- text ----

    private void DrawText(UiDrawItem item, Text label)
    {
        string content = label.text;
        if (string.IsNullOrEmpty(content)) return;
        var rect = item.Rect;
        float scale = item.UnitScale.Y;
        float size = MathF.Max(1f, label.fontSize * scale);
        var (lines, widths) = Layout(content, size, rect.width, label.wrap);
        if (label.bestFit)
        {
            float min = MathF.Max(1f, label.minFontSize * scale);
            // Shrinks by 8 percent or one pixel a step, whichever is more, and lays the text out
            // again each time, since a smaller size can wrap into fewer lines. 40 goes to 36.8,
            // then about 33.9. The half pixel of slack absorbs rounding, and at the minimum size
            // the loop stops even if the text still overflows.
            while (size > min && (lines.Count * size * label.lineSpacing > rect.height + 0.5f || widths.Max() > rect.width + 0.5f))
            {
                size = MathF.Max(min, size - MathF.Max(1f, size * 0.08f));
                (lines, widths) = Layout(content, size, rect.width, label.wrap);
            }
        }

        float lineHeight = size * label.lineSpacing;
        float block = lines.Count * lineHeight;
        // Alignment values run row by row, three to a row: 5 gives column 2 and row 1, which is
        // right-aligned and vertically centred.
        int column = (int)label.alignment % 3, row = (int)label.alignment / 3;
        // Top of the block in raylib's y-down coordinates.
        float top = (screenHeight - rect.yMax) + row switch { 0 => 0f, 1 => (rect.height - block) * 0.5f, _ => rect.height - block };
        var color = ToRl(item.Color);
        float alpha = item.Color.a;
        // The outline and shadow are multiplied by the label's own alpha, so the whole label fades
        // together.
        var outline = label.outline ? ToRl(label.outlineColor.WithAlpha(label.outlineColor.a * alpha)) : default;
        var shadow = label.shadow ? ToRl(UiPalette.Shadow.WithAlpha(MathF.Min(1f, UiPalette.Shadow.a * 1.6f) * alpha)) : default;
        float thick = MathF.Max(1f, size * UiStyle.OutlineFraction);
        float boldShift = MathF.Max(1f, size * 0.025f);

        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // An empty line draws nothing but keeps its height, as the position comes from the
            // line index.
            if (line.Length == 0) continue;
            float width = widths[i];
            float x = rect.x + column switch { 0 => 0f, 1 => (rect.width - width) * 0.5f, _ => rect.width - width };
            // Centres the glyphs in the line's height: size 20 with spacing 1.5 gives a 30 pixel
            // line and a 5 pixel gap above. Whole pixels keep the glyph edges sharp.
            var at = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight + (lineHeight - size) * 0.5f));
            if (label.shadow) Glyphs(line, at + new Vector2(0, MathF.Max(1f, size * 0.07f)), size, shadow, label.bold, boldShift);
            if (label.outline)
            {
                // Eight copies, 45 degrees apart, form the outline. They go over the shadow and
                // under the final glyphs, so the order of these calls matters.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    Glyphs(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * thick, size, outline, label.bold, boldShift);
                }
            }
            Glyphs(line, at, size, color, label.bold, boldShift);
        }
    }

    private void Glyphs(string line, Vector2 at, float size, RlColor color, bool bold, float shift)
    {
        font.Draw(line, at, size, color);
        // Bold is imitated by drawing the line a second time, slightly to the right.
        if (bold) font.Draw(line, at + new Vector2(shift, 0), size, color);
    }

    /// <summary>The lines of a text at a size and width, with their drawn widths (kept, as labels rarely change).</summary>
    private (List<string> Lines, float[] Widths) Layout(string content, float size, float width, bool wrap)
    {
        // Sizes are keyed in quarter pixels and widths in whole ones, so 20.0 and 20.1 both give
        // 80 and share one layout. The result is handed out without copying, so callers must not
        // change its lists.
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

    private Rectangle ToRl(Rect r) => new(r.x, screenHeight - r.yMax, r.width, r.height);

    /// <summary>
    /// The pivot measured from the rectangle's top left corner with y down, which is the form
    /// raylib expects for a rotation origin.
    /// </summary>
    private Vector2 Origin(UiDrawItem item) => new(item.Pivot.X - item.Rect.x, item.Rect.yMax - item.Pivot.Y);

    private static RlColor ToRl(PColor c) => new(Mathf.ToByte(c.r), Mathf.ToByte(c.g), Mathf.ToByte(c.b), Mathf.ToByte(c.a));

    /// <summary>The largest rectangle of the given aspect (width / height) centred in <paramref name="r"/>.</summary>
    private static Rect Fit(Rect r, float aspect)
    {
        if (aspect <= 0 || r.height <= 0) return r;
        // A box of 200 by 100 with aspect 1 is too wide, so it becomes 100 by 100, moved right by
        // 50. A box of 100 by 200 with aspect 2 becomes 100 by 50, moved up by 75.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    /// <summary>GPU copies of the engine's pictures, uploaded on first use and again when their pixels change.</summary>
    private sealed class TextureCache : IDisposable
    {
        /// <summary>
        /// Keyed by object identity, so two pictures never share an entry, however alike they are.
        /// </summary>
        private readonly Dictionary<PTexture, (RlTexture Texture, int Version)> loaded = new(ReferenceEqualityComparer.Instance);
        private int sinceCleanup;

        public unsafe RlTexture Get(PTexture source)
        {
            if (loaded.TryGetValue(source, out var entry))
            {
                // A changed version means the pixels were edited: the old GPU copy is freed here
                // and its entry replaced after the new upload.
                if (entry.Version == source.Version) return entry.Texture;
                Raylib.UnloadTexture(entry.Texture);
            }
            RlTexture tex;
            // The image only borrows the pinned pixels for the upload. It must not be passed to
            // UnloadImage, which would free memory raylib does not own.
            fixed (byte* pixels = source.Rgba)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = source.width,
                    Height = source.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                tex = Raylib.LoadTextureFromImage(image);
            }
            // Trilinear filtering needs the mipmaps, so they are made before the filter is set.
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            loaded[source] = (tex, source.Version);
            return tex;
        }

        /// <summary>Now and then lets go of pictures the engine has destroyed.</summary>
        public void Prune()
        {
            // Draw calls this once a frame, so the search runs on every 300th frame. The dead keys
            // are copied to a list first because the loop removes entries from the dictionary it
            // came from.
            if (++sinceCleanup < 300) return;
            sinceCleanup = 0;
            foreach (var dead in loaded.Keys.Where(t => t.IsDestroyed).ToList())
            {
                Raylib.UnloadTexture(loaded[dead].Texture);
                loaded.Remove(dead);
            }
        }

        /// <summary>
        /// Unloading needs the GL context, so this has to run before the window is closed.
        /// </summary>
        public void Dispose()
        {
            foreach (var (tex, _) in loaded.Values) Raylib.UnloadTexture(tex);
            loaded.Clear();
        }
    }
}
