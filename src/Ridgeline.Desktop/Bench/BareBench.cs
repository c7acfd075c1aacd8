/*
 * Draws a set of boxes and text labels in its own window loop, times the frames and prints the
 * figures, so that the full renderer has something to be weighed against. Run prepares the
 * transforms, mesh, shader and label texts before the loop, so that a frame only moves the camera,
 * draws and records its time. The window comes first because the uploads need its graphics
 * context, and it closes last, in the finally block. FrameStats gathers the times and turns them
 * into the printed lines.
 */
using System.Diagnostics;
using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Desktop.Showroom;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Bench;

/// <summary>
/// The yardstick for the renderer: the Showroom's extra boxes in one <c>DrawMeshInstanced</c> with
/// the same lighting shader, its labels with the same font, and its camera path, with no engine
/// in between. Prints the same figures as <c>--bench</c>, prefixed "bare_".
/// </summary>
internal static class BareBench
{
    /// <summary>
    /// Ends when the window is closed or game time reaches the limit, and returns Ok in both cases;
    /// an exception passes through after the window is closed.
    /// </summary>
    public static int Run(DesktopOptions o)
    {
        Window.Open(o);
        try
        {
            var boxes = ShowroomLayout.Boxes(o.Boxes);
            var transforms = new Matrix4x4[Math.Max(1, boxes.Length)];
            var list = new InstanceList();
            // Scale comes first and translation last, so a box is sized and turned about its own
            // centre before it is moved into place.
            foreach (var b in boxes)
                list.Add(Matrix4x4.CreateScale(b.Size) * Matrix4x4.CreateRotationY(b.Yaw * MathEx.Deg2Rad) * Matrix4x4.CreateTranslation(b.Position), b.Color);
            Array.Copy(list.Items, transforms, list.Count);

            var mesh = GpuMesh.Upload(PrimitiveShapes.Build(PrimitiveType.Cube));
            // Declared inside the try, so it is disposed before the finally block closes the
            // window and takes the graphics context away.
            using var shader = new LitShader(ShaderSources.InstancedVertex, ShaderSources.PlainFragment, instanced: true);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            using var fonts = new FontSet();
            var text = new TextCache();
            var labels = new string[o.Labels];
            for (int i = 0; i < labels.Length; i++) labels[i] = ShowroomLayout.LabelText(i);
            var env = new RenderEnvironment { fogStartDistance = 35f, fogEndDistance = 110f, ambientLight = new(0.45f, 0.48f, 0.55f) };
            var lightDir = GpuMesh.Flip(Vector3.Transform(Vector3.UnitZ, MathEx.Euler(50f, 30f, 0f)));

            var stats = new FrameStats();
            var clock = Stopwatch.StartNew();
            // The limit counts game time, not wall time: with a fixed step the default 6 seconds
            // are about 360 frames, however long they take.
            double limit = o.Seconds ?? 6.0, gameTime = 0;
            long last = clock.ElapsedTicks;
            while (!Raylib.WindowShouldClose() && gameTime < limit)
            {
                long now = clock.ElapsedTicks;
                // A stalled frame moves the camera path on by a third of a second at most, so
                // after a 2 second hitch the run lasts longer in wall time.
                gameTime += o.FixedStep ? 1.0 / 60.0 : Math.Min((now - last) / (double)Stopwatch.Frequency, 1.0 / 3.0);
                last = now;
                var (pos, rot) = ShowroomLayout.CameraPose(gameTime);
                var cam = RaylibCamera.From(pos, rot, ShowroomLayout.CameraFov);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(ColorUtil.ToRaylib(env.skyHorizonColor));
                shader.SetFrame(lightDir, new Vector3(0.85f), ColorUtil.Rgb(env.ambientLight), cam.Position,
                    new Vector2(env.fogStartDistance, env.fogEndDistance), ColorUtil.Rgb(env.fogColor));
                // BeginMode3D builds its projection from these planes, so they are set before it.
                Rlgl.SetClipPlanes(0.1, 500.0);
                Raylib.BeginMode3D(cam);
                // The culled side is switched for the boxes alone and put back before the labels
                // are drawn.
                Rlgl.SetCullFace(0);
                if (list.Count > 0) Raylib.DrawMeshInstanced(mesh, material, transforms, list.Count);
                Raylib.EndMode3D();
                Rlgl.SetCullFace(1);
                var vp = new CanvasViewport(Window.Width, Window.Height);
                float px = ShowroomLayout.LabelFontSize * vp.Scale;
                var font = fonts.Face(px).Font;
                for (int i = 0; i < labels.Length; i++)
                    text.Draw(font, labels[i], vp.CanvasToWindow(ShowroomLayout.LabelPosition(i)), px, 0f, Raylib_cs.Color.White);
                Raylib.EndDrawing();
                // The time runs past EndDrawing, so it includes the buffer swap and any wait for
                // the display's refresh.
                stats.Record((clock.ElapsedTicks - now) * 1000.0 / Stopwatch.Frequency);
            }
            foreach (var line in stats.Lines()) Console.WriteLine("bare_" + line);
            Raylib.UnloadMesh(mesh);
            return DesktopApp.Ok;
        }
        finally { Window.Close(); }
    }
}
