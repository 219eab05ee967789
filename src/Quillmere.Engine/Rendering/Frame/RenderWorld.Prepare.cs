using Quillmere.Engine.Rendering.Meshes;
using Quillmere.Engine.Rendering.Textures;
using Quillmere.Engine.Rendering.Cameras;
using Quillmere.Engine.Rendering.Materials;
using Quillmere.Engine.Rendering.Lighting;
using Quillmere.Engine.Rendering.Renderers;

namespace Quillmere.Engine.Rendering.Frame;

public sealed partial class RenderWorld
{
    private readonly List<Camera> sortedCameras = new();
    private readonly List<LightView> lightViews = new();
    private readonly List<FlareView> flareViews = new();
    private int preparedWidth = 1;
    private int preparedHeight = 1;
    private Material? defaultMaterial;
    private Material? defaultParticleMaterial;
    private Material? shadowMaterial;
    private Mesh? shadowMesh;

    /// <summary>Live, enabled cameras sorted by depth (lowest first), as of the last Prepare.</summary>
    public FrameList<Camera> cameras => new(sortedCameras);

    /// <summary>Live, enabled lights at their drawn poses, as of the last Prepare.</summary>
    public FrameList<LightView> lights => new(lightViews);

    /// <summary>Live, enabled lens flares at their drawn poses, as of the last Prepare.</summary>
    public FrameList<FlareView> flares => new(flareViews);

    /// <summary>The material drawn where a renderer has none: white "Standard".</summary>
    public Material DefaultMaterial => defaultMaterial ??= new Material(Shader.Standard) { name = "Default-Material" };

    /// <summary>The material particles without a ParticleSystemRenderer material are drawn with: a soft additive glow.</summary>
    public Material DefaultParticleMaterial => defaultParticleMaterial ??= new Material(Shader.Find("Particles/Additive")!)
    {
        name = "Default-Particle",
        mainTexture = BuiltinTextures.Get("Textures/Glow"),
    };

    /// <summary>
    /// Gets the frame ready to draw for a drawable of the given size: drawn poses (interpolated by the runtime's
    /// FixedStepInterpolation where fixed steps moved things), camera order, lights, flares, particles, lines and
    /// blob shadows. Call once per frame after LateUpdate, before GetView and GetDrawList.
    /// </summary>
    public void Prepare(int screenWidth, int screenHeight)
    {
        preparedWidth = Math.Max(1, screenWidth);
        preparedHeight = Math.Max(1, screenHeight);
        var alpha = runtime.FixedStepInterpolation;

        sortedCameras.Clear();
        foreach (var camera in cameraRegistry)
        {
            camera.drawnMatrix = camera.pose.Evaluate(camera.transform, alpha);
            InsertByDepth(camera);
        }

        foreach (var renderer in rendererRegistry)
        {
            renderer.drawnMatrix = renderer.pose.Evaluate(renderer.transform, alpha, out renderer.drawnInterpolated);
            renderer.isVisible = false;
        }

        // the second pass needs every renderer's first-pass pose: parents may have become live after their children
        foreach (var renderer in rendererRegistry)
        {
            if (!renderer.drawnInterpolated)
            {
                FollowDrawnAncestor(renderer.transform, ref renderer.drawnMatrix);
            }

            if (renderer is LineRenderer line)
            {
                line.PrepareRenderPoints(renderer.drawnMatrix);
            }
        }

        foreach (var system in particleRegistry)
        {
            system.drawnMatrix = DrawnPose(system.transform, system.pose, alpha);
            system.PrepareRenderParticles(system.drawnMatrix);
        }

        PrepareLights(alpha);
        PrepareFlares(alpha);
        PrepareShadows();
    }

    /// <summary>A camera as drawn this frame.</summary>
    public CameraView GetView(Camera camera)
    {
        var pixels = PixelRect(camera);
        var position = camera.drawnMatrix.GetPosition();
        var rotation = camera.drawnMatrix.rotation;
        var aspect = camera.aspect;
        if (pixels.height > 0f && !camera.HasFixedAspect)
        {
            aspect = pixels.width / pixels.height;
        }

        return new CameraView
        {
            camera = camera,
            pixelRect = pixels,
            worldToCamera = Camera.ViewMatrix(position, rotation),
            projection = camera.ProjectionFor(aspect),
            position = position,
            forward = rotation * Vector3.forward,
            orthographic = camera.orthographic,
            clearFlags = camera.clearFlags,
            backgroundColor = camera.backgroundColor,
            skyTopColor = camera.skyTopColor,
            skyHorizonColor = camera.skyHorizonColor,
            skyBottomColor = camera.skyBottomColor,
            nearClipPlane = camera.nearClipPlane,
            farClipPlane = camera.farClipPlane,
        };
    }

    private Rect PixelRect(Camera camera)
    {
        var r = camera.rect;
        var x0 = Mathf.Clamp01(r.xMin) * preparedWidth;
        var y0 = Mathf.Clamp01(r.yMin) * preparedHeight;
        var x1 = Mathf.Clamp01(r.xMax) * preparedWidth;
        var y1 = Mathf.Clamp01(r.yMax) * preparedHeight;
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    private static Matrix4x4 DrawnPose(Transform transform, in PoseHistory pose, float alpha)
    {
        var drawn = pose.Evaluate(transform, alpha, out var interpolated);
        if (!interpolated)
        {
            FollowDrawnAncestor(transform, ref drawn);
        }

        return drawn;
    }

    // Something moved during the frame under an ancestor drawn between fixed steps (a shadow kept under a rolling
    // ball, a part animated on a moving platform) keeps its place next to that ancestor as drawn. Only the
    // ancestor's shift is passed on, not its interpolated turn: a rolling ball's spin must not swing its shadow.
    private static void FollowDrawnAncestor(Transform transform, ref Matrix4x4 drawn)
    {
        for (var ancestor = transform.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            var renderer = ancestor.gameObject.GetComponent<Renderer>();
            if (renderer is null || !renderer.engineLive)
            {
                continue;
            }

            if (renderer.drawnInterpolated)
            {
                var shift = renderer.drawnMatrix.GetPosition() - ancestor.position;
                drawn = Matrix4x4.Translate(shift) * drawn;
            }

            return;
        }
    }

    private void InsertByDepth(Camera camera)
    {
        // insertion keeps cameras of equal depth in the order they became live
        var index = sortedCameras.Count;
        while (index > 0 && sortedCameras[index - 1].depth > camera.depth)
        {
            index--;
        }

        sortedCameras.Insert(index, camera);
    }

    private void PrepareLights(float alpha)
    {
        lightViews.Clear();
        foreach (var light in lightRegistry)
        {
            var drawn = DrawnPose(light.transform, light.pose, alpha);
            lightViews.Add(new LightView
            {
                light = light,
                type = light.type,
                position = drawn.GetPosition(),
                direction = drawn.MultiplyVector(Vector3.forward).normalized,
                color = light.color,
                intensity = light.intensity,
                range = light.range,
                spotAngle = light.spotAngle,
                cullingMask = light.cullingMask,
            });
        }
    }

    private void PrepareFlares(float alpha)
    {
        flareViews.Clear();
        foreach (var flare in flareRegistry)
        {
            var drawn = DrawnPose(flare.transform, flare.pose, alpha);
            flareViews.Add(new FlareView
            {
                flare = flare,
                position = drawn.GetPosition(),
                color = flare.color,
                brightness = MathF.Max(0f, flare.brightness * settings.flareStrength),
                fadeSpeed = flare.fadeSpeed,
                layer = flare.gameObject.layer,
            });
        }
    }

    private void PrepareShadows()
    {
        // a shadow is a renderer: its drawn pose was settled with the other renderers above
        foreach (var shadow in shadowRegistry)
        {
            var position = shadow.drawnMatrix.GetPosition();
            var bottom = position.y - shadow.bottomOffset;
            var groundY = shadow.groundHeight;
            var found = true;
            if (groundProbe is not null)
            {
                // from the object's centre: a ray ignores the collider it starts in (the ball's own), and a resting
                // object's lowest point already touches the ground, where a ray could start inside the floor
                var probed = groundProbe(position, shadow.bottomOffset + shadow.fadeHeight + 0.5f);
                if (probed is { } y)
                {
                    groundY = y;
                }
                else
                {
                    found = !shadow.hideWithoutGround;
                }
            }

            var height = bottom - groundY;
            var (radius, opacity) = BlobShadow.Shape(shadow.radius, shadow.opacity, shadow.fadeHeight, height);
            shadow.drawnVisible = found && height > -0.05f && opacity > 0.004f && radius > 0f;
            if (!shadow.drawnVisible)
            {
                continue;
            }

            shadow.drawMaterial ??= new Material(ShadowMaterial) { name = "Blob Shadow" };
            var tint = shadow.color;
            tint.a = opacity;
            shadow.drawMaterial.color = tint;
            shadow.discMatrix = Matrix4x4.TRS(new Vector3(position.x, groundY + 0.015f, position.z), Quaternion.identity, new Vector3(radius * 2f, 1f, radius * 2f));
        }
    }

    private Material ShadowMaterial => shadowMaterial ??= new Material(Shader.Find("Unlit/Transparent")!)
    {
        name = "Blob Shadow",
        mainTexture = BuiltinTextures.Get("Textures/BlobShadow"),
        renderQueue = RenderQueue.AlphaTest,
    };

    private Mesh ShadowMesh => shadowMesh ??= MeshBuilders.Plane(1f, 1f, 1);
}
