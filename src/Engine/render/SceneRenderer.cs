namespace Shitu.Engine;

/// <summary>
/// Draws a frame's draw list on the GPU canvas in order: images (simple, nine-slice, filled), text labels,
/// skeletons and outlines, each in its node's full transform, faded by the groups above and clipped by the masks.
/// Everything it needs per frame is cached, so a steady frame allocates nothing. What lies under an opaque
/// picture over the whole canvas (a splash) is not drawn, and neither is an image faded out, so neither
/// costs the GPU's time nor has its picture uploaded before it can be seen.
/// </summary>
internal sealed class SceneRenderer(GpuCanvas canvas, Color background) : IRenderer, IPictureRenderer, IDisposable
{
    private readonly Mesh _mesh = new();
    private readonly TextDrawer _text = new(canvas);
    private readonly Queue<Task<Sprite?>> _ahead = new();
    private bool _renderedBefore;

    public void UploadAhead(Task<Sprite?> picture) => _ahead.Enqueue(picture);

    /// <summary>Draw calls of the last frame and the time the graphics API took for them and the clear.</summary>
    public (int DrawCalls, TimeSpan ApiTime) LastFrame => (canvas.Batch.DrawCalls, canvas.Batch.ApiTime + canvas.ClearTime);

    public void Render(Host host, DrawList frame) =>
        Draw(frame, host.WindowWidth, host.WindowHeight, host.CanvasScale, host.CanvasOffset);

    public byte[] DrawPicture(SceneObject root, int width, int height) => OffscreenPicture.Draw(canvas.Device, root, width, height,
        list => Draw(list, width, height, 1, Vector2.Zero));

    private void Draw(DrawList frame, int width, int height, float scale, Vector2 offset)
    {
        canvas.Place(width, height, scale, offset);
        var cover = WindowCover.Find(frame, canvas.DesignToViewport, canvas.Width, canvas.Height);
        var labelAhead = Prepare(frame, cover);
        canvas.BeginFrame(width, height, scale, offset, background);
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (i != labelAhead && cover.Hides(i, item, canvas.DesignToViewport)) continue;
            if (item.Clipped) canvas.ClipTo(item.Clip);
            else canvas.ClipToWindow();
            switch (item.Widget)
            {
                case ImageView image:
                    DrawImage(image, item);
                    break;
                case TextLabel label:
                    _text.Draw(label, item);
                    break;
                case SkeletonView skeleton:
                    DrawSkeleton(skeleton, item);
                    break;
            }
        }
        canvas.EndFrame();
    }

    /// <summary>
    /// Uploads the pictures and rasterises the glyphs the frame lacks, before anything of it is drawn: a
    /// texture written once drawing has begun makes the driver first finish what it was given (with llvmpipe,
    /// 1-2 ms a glyph or picture in a full window). While a cover hides things, one hidden picture a frame is
    /// uploaded once decoded and one hidden label drawn under it (its index is returned), so the frame the
    /// cover lifts does not do it all; never on the first frame, which is awaited. Otherwise a step of a picture
    /// asked for ahead is taken.
    /// </summary>
    private int Prepare(DrawList frame, in WindowCover cover)
    {
        _text.BeginFrame();
        var ahead = _renderedBefore;
        _renderedBefore = true;
        var pictureAhead = ahead;
        var labelAhead = -1;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            if (cover.Hides(i, item, canvas.DesignToViewport))
            {
                if (pictureAhead && item.Widget is ImageView { Sprite: { GpuTexture: null, PixelsReady: true } hidden })
                {
                    canvas.Textures.UploadStep(hidden);
                    pictureAhead = false;
                }
                if (!ahead || labelAhead >= 0 || item.Widget is not TextLabel waiting || _text.HasDrawn(waiting)) continue;
                labelAhead = i;
            }
            switch (item.Widget)
            {
                case ImageView { Sprite: { GpuTexture: null } sprite } image when image.DrawColor(item.Alpha).A > 0:
                    canvas.Textures.Get(sprite);
                    break;
                case TextLabel label:
                    _text.Prepare(label);
                    break;
            }
        }
        if (pictureAhead) StepAhead();
        return labelAhead;
    }

    // One step of the first picture asked for ahead, once it is decoded: in order, one a frame.
    private void StepAhead()
    {
        if (_ahead.Count == 0 || !_ahead.Peek().IsCompleted) return;
        var next = _ahead.Peek();
        if (!next.IsCompletedSuccessfully || next.Result is not { } sprite || canvas.Textures.UploadStep(sprite)) _ahead.Dequeue();
    }

    public void Dispose() => canvas.Dispose();

    private void DrawImage(ImageView image, in DrawItem item)
    {
        var color = image.DrawColor(item.Alpha);
        // Faded out: its outline fades with it, so nothing of it shows.
        if (color.A == 0) return;
        var world = image.Node.WorldMatrix;
        var sheet = image.Sprite is { } sprite ? canvas.Textures.Get(sprite) : null;
        BuildImage(image, sheet);
        var texture = sheet?.Texture ?? canvas.Glyphs.Texture;
        if (item.Outline is { } outline)
        {
            // The outline fades with its widget.
            var shadow = Premultiplied.From(Widget.Multiply(outline.EffectColor, color.A / 255f));
            var d = outline.EffectDistance;
            for (var corner = 0; corner < 4; corner++)
            {
                var offset = new Vector3(corner % 2 == 0 ? d.X : -d.X, corner < 2 ? d.Y : -d.Y, 0);
                canvas.DrawMesh(_mesh, texture, Matrix.CreateTranslation(offset) * world, shadow);
            }
        }
        canvas.DrawMesh(_mesh, texture, world, Premultiplied.From(color));
    }

    /// <summary>Each attachment is a box centred on its origin, placed by its transform, then by the view's node.</summary>
    private void DrawSkeleton(SkeletonView skeleton, in DrawItem item)
    {
        var parts = skeleton.DrawList;
        if (parts.Count == 0) return;
        var world = skeleton.Node.WorldMatrix;
        var tint = skeleton.DrawColor(item.Alpha);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var half = new Vector2(part.Attachment.Width, part.Attachment.Height) / 2;
            _mesh.Clear();
            var texture = canvas.Glyphs.Texture;
            switch (part.Attachment.Kind)
            {
                case AttachmentKind.Sprite when part.Sprite is { } sprite:
                    var sheet = canvas.Textures.Get(sprite);
                    texture = sheet.Texture;
                    ImageMesh.Simple(_mesh, -half, half, sheet.Frame(sprite));
                    break;
                case AttachmentKind.Rect:
                    ImageMesh.Simple(_mesh, -half, half, canvas.Glyphs.White);
                    break;
                case AttachmentKind.Ellipse:
                    ImageMesh.Ellipse(_mesh, -half, half, canvas.Glyphs.White);
                    break;
            }
            canvas.DrawMesh(_mesh, texture, part.Transform * world, Premultiplied.From(Widget.Multiply(part.Color, tint)));
        }
    }

    private void BuildImage(ImageView image, GpuSheet? sheet)
    {
        _mesh.Clear();
        var rect = image.DrawRect;
        var sprite = image.Sprite;
        var uv = sprite is null || sheet is null ? canvas.Glyphs.White : sheet.Frame(sprite);
        switch (image.Kind)
        {
            case ImageKind.Sliced when sprite is not null && sheet is not null && sprite.Border != Vector4.Zero:
                ImageMesh.Sliced(_mesh, rect.Min, rect.Max, uv, sprite.Border, sheet.UvPerPixel);
                break;
            case ImageKind.Filled when image.FillMethod == FillMethod.Horizontal:
                ImageMesh.FillHorizontal(_mesh, rect.Min, rect.Max, uv, image.FillAmount, fromRight: image.FillOrigin == 1);
                break;
            case ImageKind.Filled when image.FillMethod == FillMethod.Vertical:
                ImageMesh.FillVertical(_mesh, rect.Min, rect.Max, uv, image.FillAmount, fromTop: image.FillOrigin == 1);
                break;
            case ImageKind.Filled:
                ImageMesh.FillRadial360(_mesh, rect.Min, rect.Max, uv, image.FillAmount, image.FillOrigin, image.FillClockwise);
                break;
            default:
                ImageMesh.Simple(_mesh, rect.Min, rect.Max, uv);
                break;
        }
    }
}
