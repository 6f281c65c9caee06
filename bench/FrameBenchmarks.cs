using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Bench;

/// <summary>
/// One frame of a board at rest: 144 tiles made from a template, each with an icon and a frame
/// sprite and a hidden selection marker (288 sprites drawn), three line pieces, a timer bar that
/// fills down every frame, a score label and two buttons, and a routine that is waiting.
/// A frame is one <see cref="Scene.Step"/> and one <see cref="Scene.BuildDrawList"/>; it must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        var scene = host.Scene;
        var picture = new Picture("tile", 69, 66);

        var template = new SceneObject("Tile");
        template.AddComponent<Sprite>();  // an empty sprite: nothing to draw, still visited
        foreach (string name in new[] { "Icon", "Box", "Selected" })
        {
            var part = new SceneObject(name);
            part.AddComponent<Sprite>().Picture = picture;
            part.SetParent(template, keepWorldPlacement: false);
        }
        template.Find("Selected")!.SetActive(false);

        SceneObject board = scene.CreateObject("Board");
        for (int row = 1; row <= 9; row++)
        for (int column = 1; column <= 16; column++)
        {
            SceneObject tile = template.Copy(board);
            tile.Position = new Vector3(-8 + column * 0.95f, -5 + row * 0.9f, row * 18 - column);
        }
        for (int i = 0; i < 3; i++)
        {
            var line = scene.CreateObject($"Line{i}", board).AddComponent<Sprite>();
            line.Size = new Vector2(2, 0.1f);
            line.Tint = Color.Yellow;
        }

        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var timer = scene.CreateObject("Timer", canvas).AddComponent<Image>();
        timer.Size = new Vector2(600, 30);
        var score = scene.CreateObject("Score", canvas).AddComponent<Label>();
        score.Text = "12.340";
        for (int i = 0; i < 2; i++)
        {
            SceneObject button = scene.CreateObject($"Button{i}", canvas);
            button.AddComponent<Image>().Size = new Vector2(100, 100);
            button.AddComponent<Button>().Clicked += () => { };
        }
        scene.CreateObject("Clock").AddComponent<TimerBar>().Bar = timer;

        host.RunFrames(2);
        DrawList drawn = host.BuildDrawList();
        if (drawn.WorldCount != 144 * 2 + 3 || drawn.UiCount != 4)
            throw new InvalidOperationException($"the scene draws {drawn.WorldCount} + {drawn.UiCount}, not the frame meant");
    }

    [Benchmark]
    public int SteadyFrame()
    {
        host.RunFrame();
        return host.BuildDrawList().WorldCount;
    }

    /// <summary>Stands for the game's per-frame logic: the clock runs the bar down; a routine waits.</summary>
    sealed class TimerBar : Component
    {
        public Image? Bar;
        float left = 1e6f;

        protected override void OnStart() => StartRoutine(Waiting());

        protected override void OnFrame()
        {
            left -= Scene.Clock.DeltaSeconds;
            Bar!.FillAmount = left / 1e6f;
        }

        static IEnumerator Waiting()
        {
            while (true) yield return null;
        }
    }
}
