using Engine.Desktop.Window;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The graphics device over OpenGL 3.3 core. The screen surface is the letterboxed part of the window, drawn at the
/// window's real pixel size; the bars stay black. Shaders are GLSL files found by the shader's name.
/// </summary>
public sealed unsafe class GlGraphicsDevice : IGraphicsDevice, IDisposable
{
    private const int MaxBones = 64;

    // Frames between looks for copies whose resources were collected without being destroyed.
    private const int SweepInterval = 60;

    // Frames a texture with a ring of copies goes unchanged before the copies but the one drawn are let go.
    private const int RingIdleFrames = 120;
    private static readonly int MainColorId = Shader.PropertyToID(Material.ColorProperty);
    private static readonly int MainTextureId = Shader.PropertyToID(Material.MainTextureProperty);
    private static readonly int AlphaClipId = Shader.PropertyToID(GlShaderLibrary.AlphaClipProperty);
    private static readonly int FogColorId = Shader.PropertyToID(WorldDrawing.FogColorProperty);
    private static readonly int FogParamsId = Shader.PropertyToID(WorldDrawing.FogParamsProperty);

    private readonly GL gl;
    private readonly GlShaderLibrary shaders;
    private readonly HashSet<string> failedShaders = [];
    private readonly GlTexture white;
    private SurfaceLayout layout;
    private RenderTexture? target;
    private Rect viewport;
    private StencilUse stencil;

    // The screen's depth is all far and its stencil all zero, as a whole clear left them.
    private bool screenDepthCleared;
    private int stencilClearValue;
    private readonly Dictionary<(RenderTexture color, RenderTexture depth), GlSplitTarget> splitTargets = [];
    private readonly OwnedCopies copies = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture2D, CopyRing> rings = new();
    private readonly FrameFences fences;
    private int framesToSweep = SweepInterval;
    private Matrix4x4 view = Matrix4x4.identity;
    private Matrix4x4 projection = Matrix4x4.identity;

    public GlGraphicsDevice(GL gl, GlShaderLibrary shaders, SurfaceLayout layout)
    {
        this.gl = gl;
        this.shaders = shaders;
        this.layout = layout;
        fences = new FrameFences(gl);
        white = new GlTexture(gl) { Label = "white" };
        white.Upload(1, 1, [new Color32(255, 255, 255, 255)], mipmaps: false);
        white.SetSampling(FilterMode.Point, WrapMode.Clamp, mipmaps: false);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Times passes while set (see <see cref="StartPassTiming"/>); null in play.</summary>
    public GlPassTimer? PassTimer { get; private set; }

    /// <summary>
    /// Starts timing the device's passes: on the clock between finished passes when <paramref name="finishing"/>, and
    /// every draw apart when <paramref name="eachDraw"/> (on the clock too).
    /// </summary>
    public GlPassTimer StartPassTiming(bool finishing = false, bool eachDraw = false)
    {
        StopPassTiming();
        return PassTimer = new GlPassTimer(gl, finishing, eachDraw);
    }

    /// <summary>Waits until the device has done everything asked of it so far.</summary>
    public void Finish() => gl.Finish();

    public void StopPassTiming()
    {
        PassTimer?.Dispose();
        PassTimer = null;
    }

    /// <summary>The frame's drawing is over: what follows until the next frame is not a pass.</summary>
    public void EndFrame()
    {
        // A frame that drew nothing on the screen still shows a cleared window. Such a frame gets no fence of its
        // own: the next one covers it, and a fence would have the driver carry out the clear at once, where it
        // otherwise folds into the next frame's, and the next clear then waits for it (every frame of a battle run
        // without its camera).
        var drewOnScreen = !windowClearPending;
        ClearWindowIfPending();
        PassTimer?.End();
        fences.EndFrame(fenced: drewOnScreen);
    }

    public int surfaceWidth => layout.ViewportWidth;

    public int surfaceHeight => layout.ViewportHeight;

    /// <summary>Starts a frame on the window: clears it all (the bars) and targets the surface.</summary>
    public void BeginFrame(SurfaceLayout current)
    {
        layout = current;
        if (--framesToSweep <= 0)
        {
            framesToSweep = SweepInterval;
            copies.Sweep();
            foreach (var (_, ring) in rings)
                ring.TrimIdle(fences, RingIdleFrames);
        }
        stencilClearValue = 0;
        // The window is cleared when the screen is first drawn on, not here: a frame whose world draws into a texture
        // first would otherwise make the device finish a pass of the whole window that holds nothing but the clear.
        windowClearPending = true;
        screenDepthCleared = true;
        SetTarget(null);
    }

    // Set from the start of a frame until the window's clear has been made, before the first work on the screen.
    private bool windowClearPending;

    /// <summary>
    /// Clears the whole window (the bars too) to black, far depth and a zero stencil if the frame has not yet done so,
    /// then puts back the state the clear needed: the viewport's scissor and the masks and stencil value in use.
    /// </summary>
    private void ClearWindowIfPending()
    {
        if (!windowClearPending)
            return;
        windowClearPending = false;
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Span<bool> colorMask = stackalloc bool[4];
        gl.GetBoolean(GetPName.ColorWritemask, colorMask);
        gl.GetBoolean(GetPName.DepthWritemask, out bool depthMask);
        gl.GetInteger(GetPName.StencilWritemask, out int stencilMask);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)layout.WindowPixelWidth, (uint)layout.WindowPixelHeight);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.ClearDepth(1f);
        // A clear writes only through the masks: the last draw may have left depth or colour shut, and the depth of a
        // window just resized holds no far values until this clear writes them.
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.ClearStencil(0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.ClearStencil(stencilClearValue);
        gl.StencilMask((uint)stencilMask);
        gl.DepthMask(depthMask);
        gl.ColorMask(colorMask[0], colorMask[1], colorMask[2], colorMask[3]);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)bound);
        SetViewport(viewport);
    }

    // Work about to touch the screen makes the frame's window clear first.
    private void BeforeScreenWork()
    {
        if (target is null)
            ClearWindowIfPending();
    }

    public void Upload(GraphicsResource resource)
    {
        switch (resource)
        {
            case Mesh mesh:
                MeshCopy(mesh);
                break;
            case RenderTexture renderTexture:
                TargetCopy(renderTexture);
                break;
            case Texture2D texture:
                TextureCopy(texture);
                break;
        }
    }

    /// <summary>Deletes now the copies of resources collected without being destroyed (see <see cref="OwnedCopies"/>).</summary>
    public void DeleteDroppedCopies() => copies.Sweep();

    public void Release(GraphicsResource resource)
    {
        if (resource.deviceData is IDisposable copy)
            copy.Dispose();
        resource.deviceData = null;
        if (resource is RenderTexture texture)
            ForgetSplits(texture);
    }

    private void ForgetSplits(RenderTexture texture)
    {
        foreach (var key in splitTargets.Keys.ToArray())
        {
            if (!ReferenceEquals(key.color, texture) && !ReferenceEquals(key.depth, texture))
                continue;
            splitTargets[key].Dispose();
            splitTargets.Remove(key);
        }
    }

    public void SetTarget(RenderTexture? next)
    {
        target = next;
        PassTimer?.Start(
            next is null ? $"screen {surfaceWidth}x{surfaceHeight}" : $"{next.name} {next.width}x{next.height}"
        );
        if (next is null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            SetViewport(new Rect(0f, 0f, surfaceWidth, surfaceHeight));
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, TargetCopy(next).Framebuffer);
        SetViewport(new Rect(0f, 0f, next.width, next.height));
    }

    public void SetTargets(RenderTexture color, RenderTexture depth)
    {
        TargetPair.Check(color, depth);
        target = color;
        PassTimer?.Start($"{color.name}+{depth.name} {color.width}x{color.height}");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, SplitCopy(color, depth).Framebuffer);
        SetViewport(new Rect(0f, 0f, color.width, color.height));
    }

    public void SetViewport(Rect pixels)
    {
        viewport = pixels;
        var (x, y, width, height) = TargetPixels(pixels);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)width, (uint)height);
    }

    // A framebuffer copy moves the texels as they are, where a copying draw would shade every pixel of the target.
    public bool CopyWhole(Texture source)
    {
        if (
            source is not RenderTexture picture
            || target is null
            || ReferenceEquals(picture, target)
            || picture.width != target.width
            || picture.height != target.height
            // A framebuffer copy cannot convert between float and 8-bit colour: a draw does.
            || picture.isFloat != target.isFloat
            || stencil != StencilUse.Off
            || viewport.x > 0f
            || viewport.y > 0f
            || viewport.xMax < target.width
            || viewport.yMax < target.height
        )
            return false;
        var from = TargetCopy(picture);
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int into);
        gl.ColorMask(true, true, true, true);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            picture.width,
            picture.height,
            0,
            0,
            target.width,
            target.height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)into);
        return true;
    }

    public void Clear(bool clearColor, bool clearDepth, Color color, float depth = 1f)
    {
        BeforeScreenWork();
        // The screen's depth and stencil, untouched since they were last cleared whole, need no second clear (the
        // cameras over a post-effect chain's picture each clear the depth of a screen that no draw has written).
        if (clearDepth && target is null && depth == 1f && screenDepthCleared && CoversSurface(viewport))
            clearDepth = false;
        else if (clearDepth && target is null)
            screenDepthCleared = depth == 1f && stencilClearValue == 0 && CoversSurface(viewport);
        var mask = (ClearBufferMask)0;
        if (clearColor)
        {
            gl.ClearColor(color.r, color.g, color.b, color.a);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        if (clearDepth)
        {
            gl.ClearDepth(depth);
            gl.DepthMask(true);
            gl.StencilMask(0xFF);
            mask |= ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        }
        if (mask != 0)
            gl.Clear(mask);
    }

    public void ClearStencil(int value = 0)
    {
        BeforeScreenWork();
        if (target is null)
        {
            if (value == 0 && screenDepthCleared && CoversSurface(viewport))
                return;
            screenDepthCleared = false;
        }
        stencilClearValue = value & 0xFF;
        gl.StencilMask(0xFF);
        gl.ClearStencil(stencilClearValue);
        gl.Clear(ClearBufferMask.StencilBufferBit);
    }

    public void SetStencil(StencilUse use, int reference = 1)
    {
        stencil = use;
        var value = reference & 0xFF;
        switch (use)
        {
            case StencilUse.Off:
                gl.Disable(EnableCap.StencilTest);
                break;
            case StencilUse.Write:
                gl.Enable(EnableCap.StencilTest);
                gl.StencilMask(0xFF);
                gl.StencilFunc(StencilFunction.Always, value, 0xFF);
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
                break;
            case StencilUse.Inside:
            case StencilUse.Outside:
                gl.Enable(EnableCap.StencilTest);
                gl.StencilMask(0);
                gl.StencilFunc(
                    use == StencilUse.Inside ? StencilFunction.Equal : StencilFunction.Notequal,
                    value,
                    0xFF
                );
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
                break;
        }
    }

    public void SetCamera(in Matrix4x4 viewMatrix, in Matrix4x4 projectionMatrix)
    {
        view = viewMatrix;
        projection = projectionMatrix;
    }

    public void DrawMesh(in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones = default) => Draw(draw, 1, bones);

    public void DrawSubMeshes(in MeshDraw first, int count)
    {
        if (count > 0)
            Draw(first, count, default);
    }

    public void DrawTriangleRuns(in MeshDraw draw, ReadOnlySpan<TriangleRun> runs)
    {
        if (!runs.IsEmpty)
            Draw(draw, 1, default, runs);
    }

    // With runs, only those stretches of the one sub-mesh are drawn.
    private void Draw(
        in MeshDraw draw,
        int subMeshes,
        ReadOnlySpan<Matrix4x4> bones,
        ReadOnlySpan<TriangleRun> runs = default
    )
    {
        var (mesh, subMesh, material, block) = (draw.mesh, draw.subMesh, draw.material, draw.block);
        BeforeScreenWork();
        var copy = MeshCopy(mesh);
        var variants = copy.FlatFaces ? GlVariant.FlatFaces : GlVariant.None;
        if (
            !Resolve(MainTextureId, material, block, out var picture)
            || picture.texture is null
            || IsOneWhiteTexel(picture.texture)
        )
            variants |= GlVariant.NoMainTexture;
        if (bones.IsEmpty)
            variants |= GlVariant.NoBones;
        else if (copy.OneBoneEach)
            variants |= GlVariant.OneBone;
        if (!CutsOut(material, block))
            variants |= GlVariant.NoAlphaClip;
        variants |= Fog(material, block);
        var program = Program(material, variants);
        if (program is null)
            return;
        gl.UseProgram(program.Id);
        ApplyState(program.State, material.renderQueue);
        program.SetMatrix(program.Location(GlShaderLibrary.ModelUniform), draw.model);
        program.SetMatrix(program.Location(GlShaderLibrary.ViewUniform), view);
        program.SetMatrix(program.Location(GlShaderLibrary.ProjectionUniform), projection);
        var boneCount = Math.Min(bones.Length, MaxBones);
        gl.Uniform1(program.Location(GlShaderLibrary.BoneCountUniform), boneCount);
        program.SetMatrices(program.Location(GlShaderLibrary.BonesUniform), bones[..boneCount]);
        BindProperties(program, material, block);
        PassTimer?.Drew(material.shader.name, DrawName(mesh, subMesh, material, block));
        if (runs.IsEmpty)
            copy.Draw(subMesh, subMeshes);
        else
            copy.DrawRuns(subMesh, runs);
    }

    // Texels are cut out where their alpha (texture, main colour and vertex colour, none below zero) is below the
    // clip: a clip of zero or less, or none, cuts out nothing. A main colour of negative alpha keeps the cut.
    private static bool CutsOut(Material material, PropertyBlock? block) =>
        (Resolve(AlphaClipId, material, block, out var clip) && clip.vector.x > 0f)
        || (Resolve(MainColorId, material, block, out var color) && color.vector.w < 0f);

    // The variant that the world's fog chooses, read as the shaders read it: off below half an alpha, exponential
    // from a curve of a half on, linear below it (no fog parameters read as a curve of zero).
    private static GlVariant Fog(Material material, PropertyBlock? block)
    {
        if (!Resolve(FogColorId, material, block, out var color) || color.vector.w < 0.5f)
            return GlVariant.FogOff;
        return Resolve(FogParamsId, material, block, out var fog) && fog.vector.w >= 0.5f
            ? GlVariant.FogExponential
            : GlVariant.FogLinear;
    }

    // A picture of one white texel (the interface's for graphics without one) reads as white wherever it is sampled,
    // as no picture does: a shader may leave out sampling it, which a software device makes for every pixel.
    private static bool IsOneWhiteTexel(Texture texture) =>
        texture is Texture2D { width: 1, height: 1 } single
        && single.pixelsToRead is [{ r: 255, g: 255, b: 255, a: 255 }];

    // A draw as the pass timer names it apart: its mesh and size, or for a mesh of many draws the sub-mesh and its picture.
    private static string DrawName(Mesh mesh, int subMesh, Material material, PropertyBlock? block)
    {
        if (mesh.subMeshCount <= 1)
            return $"{mesh.name} ({mesh.vertexCount} vertices)";
        var picture = Resolve(MainTextureId, material, block, out var value) ? value.texture?.name : null;
        return $"{mesh.name}#{subMesh} {picture ?? "(no picture)"}";
    }

    public void ReadPixels(Rect pixels, Span<Color32> into)
    {
        BeforeScreenWork();
        var (x, y, width, height) = TargetPixels(pixels);
        if (into.Length < width * height)
            throw new ArgumentException($"{width}x{height} pixels need room for {width * height}", nameof(into));
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (Color32* data = into)
            gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
    }

    public void Dispose()
    {
        foreach (var split in splitTargets.Values)
            split.Dispose();
        splitTargets.Clear();
        StopPassTiming();
        fences.Dispose();
        white.Dispose();
        shaders.Dispose();
    }

    private bool CoversSurface(Rect pixels) =>
        pixels.x <= 0f && pixels.y <= 0f && pixels.xMax >= surfaceWidth && pixels.yMax >= surfaceHeight;

    /// <summary>A rectangle of the current target in the framebuffer's own pixels.</summary>
    private (int x, int y, int width, int height) TargetPixels(Rect pixels)
    {
        var originX = target is null ? layout.ViewportX : 0;
        var originY = target is null ? layout.ViewportY : 0;
        return (
            originX + (int)MathF.Round(pixels.x),
            originY + (int)MathF.Round(pixels.y),
            Math.Max(0, (int)MathF.Round(pixels.width)),
            Math.Max(0, (int)MathF.Round(pixels.height))
        );
    }

    /// <summary>Builds every shader of the device's set with each keyword it tests; the builds that failed.</summary>
    public IReadOnlyList<string> BuildEveryShader() => shaders.BuildEvery();

    /// <summary>A shader that failed to build is reported once and its draws are skipped, not retried every frame.</summary>
    private GlShaderProgram? Program(Material material, GlVariant variants)
    {
        var name = material.shader.name;
        if (failedShaders.Contains(name))
            return null;
        try
        {
            return shaders.Get(name, material.shaderKeywordSet, material.shaderKeywords, variants);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or FormatException)
        {
            failedShaders.Add(name);
            Log.Error($"Shader '{name}' cannot be used: {error.Message}", error);
            return null;
        }
    }

    private void ApplyState(GlRenderState state, int queue)
    {
        var blend = state.Blend ?? (queue >= Shader.TransparentQueue ? GlBlend.Alpha : GlBlend.Off);
        if (blend == GlBlend.Off)
        {
            gl.Disable(EnableCap.Blend);
        }
        else
        {
            gl.Enable(EnableCap.Blend);
            var (source, destination) = blend switch
            {
                GlBlend.Alpha => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
                GlBlend.Premultiplied => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
                _ => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            };
            gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        // A mask being written only marks the stencil: it shows nothing and hides nothing behind it.
        var marking = stencil == StencilUse.Write;
        var writesDepth = !marking && (state.DepthWrite ?? blend == GlBlend.Off);
        // Against a screen whose depth is still all far, a draw that writes none passes the test (less or equal) at
        // every pixel it reaches, so it is drawn untested: the interface over the world, whose depth was cleared
        // after it, then spares the software device a depth read at each of its pixels. A draw behind what stands
        // there passes nowhere on such a screen, so it keeps its test.
        if (state.DepthTest && (state.Behind || !(target is null && screenDepthCleared && !writesDepth)))
            gl.Enable(EnableCap.DepthTest);
        else
            gl.Disable(EnableCap.DepthTest);
        gl.DepthFunc(
            state.Always ? DepthFunction.Always
            : state.Behind ? DepthFunction.Greater
            : DepthFunction.Lequal
        );
        if (target is null && (marking || (writesDepth && state.DepthTest)))
            screenDepthCleared = false;
        gl.DepthMask(writesDepth);
        gl.ColorMask(!marking, !marking, !marking, !marking);
        if (state.Cull)
            gl.Enable(EnableCap.CullFace);
        else
            gl.Disable(EnableCap.CullFace);
    }

    private void BindProperties(GlShaderProgram program, Material material, PropertyBlock? block)
    {
        var unit = 0;
        foreach (var uniform in program.PropertyUniforms)
        {
            var found = Resolve(uniform.PropertyId, material, block, out var value);
            if (uniform.IsSampler)
            {
                gl.ActiveTexture(TextureUnit.Texture0 + unit);
                gl.BindTexture(
                    TextureTarget.Texture2D,
                    found && value.texture is { } texture ? TextureId(texture) : white.Id
                );
                gl.Uniform1(uniform.Location, unit);
                unit++;
                continue;
            }
            // A program keeps its uniforms between draws, so one left unset would show the previous draw's value.
            SetValue(program, uniform, found ? value : Unset(uniform));
        }
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>An unset property reads as the material reads it: zero, the identity matrix, or white for the main colour.</summary>
    private static MaterialValue Unset(GlUniform uniform) =>
        uniform switch
        {
            { PropertyId: var id } when id == MainColorId => MaterialValue.Of((Vector4)Color.white),
            { Type: UniformType.FloatMat4 } => MaterialValue.Of(Matrix4x4.identity),
            _ => MaterialValue.Of(0f),
        };

    private static bool Resolve(int id, Material material, PropertyBlock? block, out MaterialValue value)
    {
        if (block is not null && block.properties.TryGet(id, out value))
            return true;
        if (material.properties.TryGet(id, out value))
            return true;
        return Shader.globals.TryGet(id, out value);
    }

    private void SetValue(GlShaderProgram program, GlUniform uniform, MaterialValue value)
    {
        var v = value.vector;
        switch (uniform.Type)
        {
            case UniformType.Float when uniform.Size > 1:
                program.SetFloats(uniform.Location, FloatsFor(uniform.Size, value.floatArray));
                break;
            case UniformType.Float:
                gl.Uniform1(uniform.Location, v.x);
                break;
            case UniformType.Int:
            case UniformType.Bool:
                gl.Uniform1(uniform.Location, (int)v.x);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, v.x, v.y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, v.x, v.y, v.z);
                break;
            case UniformType.FloatVec4 when uniform.Size > 1:
                program.SetVectors(uniform.Location, FloatsFor(uniform.Size * 4, value.floatArray));
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, v.x, v.y, v.z, v.w);
                break;
            case UniformType.FloatMat4:
                program.SetMatrix(uniform.Location, value.matrix);
                break;
        }
    }

    private float[] floatScratch = [];

    // The whole array is uploaded each time: a program keeps its uniforms between draws, so the places that the
    // material's array leaves out read 0 rather than the previous draw's values.
    private ReadOnlySpan<float> FloatsFor(int size, float[]? values)
    {
        if (floatScratch.Length < size)
            floatScratch = new float[size];
        var span = floatScratch.AsSpan(0, size);
        span.Clear();
        if (values is not null)
            values.AsSpan(0, Math.Min(size, values.Length)).CopyTo(span);
        return span;
    }

    private uint TextureId(Texture texture) =>
        texture switch
        {
            RenderTexture renderTexture => TargetCopy(renderTexture).Color.Id,
            DepthView depth when TargetCopy(depth.owner).DepthTextureId is var id and not 0 => id,
            Texture2D texture2D => Bound(TextureCopy(texture2D)).Id,
            _ => white.Id,
        };

    private GlTexture Bound(GlTexture copy)
    {
        copy.LastBound = fences.Current;
        return copy;
    }

    private GlTexture TextureCopy(Texture2D texture)
    {
        if (texture.deviceData is not GlTexture copy)
        {
            texture.deviceData = copy = new GlTexture(gl) { Label = $"texture {texture.name}" };
            copies.Add(texture, copy);
        }
        if (copy.Version != texture.version && copy.PixelsVersion == texture.pixelsVersion)
        {
            // Only the sampling changed: the copy keeps its image.
            copy.SetSampling(texture.filterMode, texture.wrapMode, texture.mipChain);
            copy.Version = texture.version;
        }
        else if (copy.Version != texture.version)
        {
            // Once a texture has changed by parts, whole changes of the same size go round its copies too.
            var partsOnly = texture.TakeChangedRegion(out var x, out var y, out var width, out var height);
            if (
                (partsOnly || rings.TryGetValue(texture, out _))
                && copy.Version != -1
                && !texture.mipChain
                && copy.Width == texture.width
                && copy.Height == texture.height
            )
                copy = NextInRing(texture, copy, x, y, width, height);
            else
            {
                if (rings.TryGetValue(texture, out var ring))
                {
                    ring.Drop(copy);
                    rings.Remove(texture);
                }
                copy.Upload(texture.width, texture.height, texture.pixelsToRead, texture.mipChain);
                // The device's copy now holds the whole image.
                texture.LetGoOfPixels();
            }
            copy.SetSampling(texture.filterMode, texture.wrapMode, texture.mipChain);
            copy.Version = texture.version;
            copy.PixelsVersion = texture.pixelsVersion;
        }
        return copy;
    }

    // A texture that changes a part at a time while it is drawn every frame (the glyph atlas) is not written where
    // it stands: the drawing of the frames before may still read that copy, and the driver would wait for it to
    // finish. It gets a ring of copies instead, drawn in turn; a copy is written again only once the frames that
    // drew it are finished, and then takes the parts changed since it was last written. While every copy is still
    // in use the ring grows, up to a bound past which the oldest copy is written and the driver waits. A ring of one
    // copy that every frame drawing from it has finished is written where it stands, as nothing can wait on it.
    private GlTexture NextInRing(Texture2D texture, GlTexture current, int x, int y, int width, int height)
    {
        if (!rings.TryGetValue(texture, out var ring))
        {
            // The copy drawn so far has had its storage given anew with every whole change, and a copy like that
            // is written by parts only once the driver has finished the frame so far: the ring starts with a new
            // copy, made whole from the pixels as they stand.
            var first = new GlTexture(gl) { Label = $"texture {texture.name} (0)" };
            copies.Add(texture, first);
            first.Upload(texture.width, texture.height, texture.pixelData, mipmaps: false);
            current.Dispose();
            rings.Add(texture, new CopyRing(first) { lastChanged = fences.Current });
            texture.deviceData = first;
            return first;
        }
        ring.lastChanged = fences.Current;
        if (ring.Count == 1 && fences.IsFinished(current.LastBound))
        {
            // A ring down to one copy, which no unfinished frame draws from: the copy is written where it stands.
            current.UploadRegion(x, y, width, height, texture.pixelData);
            return current;
        }
        ring.Mark(x, y, width, height);
        ring.Retire(fences.Current);
        var next = ring.Free(fences);
        if (next < 0)
        {
            var made = new GlTexture(gl) { Label = $"texture {texture.name} ({ring.Count})" };
            copies.Add(texture, made);
            made.Upload(texture.width, texture.height, texture.pixelData, mipmaps: false);
            next = ring.Add(made);
        }
        else if (ring.TakePending(next, out var region))
            ring.slots[next].UploadRegion(region.x, region.y, region.width, region.height, texture.pixelData);
        ring.current = next;
        var slot = ring.slots[next];
        texture.deviceData = slot;
        return slot;
    }

    private sealed class CopyRing
    {
        /// <summary>Copies a ring grows to while every one is in use; past it the oldest is written anyway.</summary>
        public const int MaxSize = 4;

        public readonly List<GlTexture> slots;
        public int current;

        // Per copy: the parts changed since it was last written, and the last frame that may have drawn it.
        private readonly List<Pending> pending;
        private readonly List<int> lastDrawn;

        public CopyRing(GlTexture first)
        {
            slots = [first];
            pending = [Pending.None];
            lastDrawn = [0];
        }

        public int Count => slots.Count;

        /// <summary>The frame in which the texture last changed.</summary>
        public int lastChanged;

        /// <summary>
        /// Once the texture has gone <paramref name="idleFrames"/> frames without a change and no unfinished frame
        /// draws from the other copies, deletes them and keeps the current one, which is up to date: a texture that
        /// has stopped changing needs no more than one. A later change grows the ring again.
        /// </summary>
        public void TrimIdle(FrameFences fences, int idleFrames)
        {
            if (slots.Count < 2 || fences.Current - lastChanged < idleFrames)
                return;
            for (var i = 0; i < slots.Count; i++)
                if (i != current && !fences.IsFinished(lastDrawn[i]))
                    return;
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                if (i == current)
                    continue;
                slots[i].Dispose();
                slots.RemoveAt(i);
                pending.RemoveAt(i);
                lastDrawn.RemoveAt(i);
            }
            current = 0;
        }

        /// <summary>A part changed: every copy is to take it when it is next written (the current one too).</summary>
        public void Mark(int x, int y, int width, int height)
        {
            for (var i = 0; i < pending.Count; i++)
                pending[i] = pending[i].With(x, y, width, height);
        }

        /// <summary>The current copy stops being drawn from here on: the frame now being drawn may still use it.</summary>
        public void Retire(int frame) => lastDrawn[current] = frame;

        /// <summary>The first copy after the current one in ring order that no unfinished frame draws from; -1 when
        /// there is none and the ring may still grow; the oldest copy when it may not.</summary>
        public int Free(FrameFences fences)
        {
            var oldest = -1;
            for (var step = 1; step < slots.Count; step++)
            {
                var i = (current + step) % slots.Count;
                if (fences.IsFinished(lastDrawn[i]))
                    return i;
                if (oldest < 0 || lastDrawn[i] < lastDrawn[oldest])
                    oldest = i;
            }
            return slots.Count < MaxSize ? -1 : oldest;
        }

        /// <summary>A new copy, written whole from the pixels as they stand: it has nothing pending.</summary>
        public int Add(GlTexture copy)
        {
            slots.Add(copy);
            pending.Add(Pending.None);
            lastDrawn.Add(0);
            return slots.Count - 1;
        }

        public bool TakePending(int slot, out (int x, int y, int width, int height) region)
        {
            var part = pending[slot];
            pending[slot] = Pending.None;
            region = (part.left, part.bottom, part.right - part.left + 1, part.top - part.bottom + 1);
            return part.right >= part.left;
        }

        /// <summary>Deletes the copies other than <paramref name="kept"/>: the texture is written whole again.</summary>
        public void Drop(GlTexture kept)
        {
            foreach (var slot in slots)
                if (!ReferenceEquals(slot, kept))
                    slot.Dispose();
        }

        private readonly record struct Pending(int left, int bottom, int right, int top)
        {
            public static readonly Pending None = new(int.MaxValue, int.MaxValue, -1, -1);

            public Pending With(int x, int y, int width, int height) =>
                new(
                    Math.Min(left, x),
                    Math.Min(bottom, y),
                    Math.Max(right, x + width - 1),
                    Math.Max(top, y + height - 1)
                );
        }
    }

    // Built once per pair and again when either texture's own copy was rebuilt (a resize, a new depth mode).
    private GlSplitTarget SplitCopy(RenderTexture color, RenderTexture depth)
    {
        var colorCopy = TargetCopy(color);
        var depthCopy = TargetCopy(depth);
        var key = (color, depth);
        if (
            splitTargets.TryGetValue(key, out var split)
            && ReferenceEquals(split.ColorSource, colorCopy)
            && ReferenceEquals(split.DepthSource, depthCopy)
        )
            return split;
        split?.Dispose();
        split = new GlSplitTarget(gl, colorCopy, depthCopy);
        splitTargets[key] = split;
        return split;
    }

    private GlRenderTarget TargetCopy(RenderTexture texture)
    {
        if (texture.deviceData is GlRenderTarget copy && copy.Version == texture.version)
            return copy;
        (texture.deviceData as IDisposable)?.Dispose();
        copy = new GlRenderTarget(gl, texture);
        texture.deviceData = copy;
        copies.Add(texture, copy);
        return copy;
    }

    private GlMesh MeshCopy(Mesh mesh)
    {
        if (mesh.deviceData is not GlMesh copy)
        {
            mesh.deviceData = copy = new GlMesh(gl);
            copies.Add(mesh, copy);
        }
        if (copy.Version != mesh.version)
            copy.Upload(mesh);
        return copy;
    }
}
