using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;

namespace DinoPairs.View;

/// <summary>
/// The pop of a pair's two tiles as they vanish: a stand-in showing the tile's box and creature
/// grows a little and fades out where the tile was. Looks only: the real views are hidden by the
/// board as before. A small pool made once; a pop still under way when all are busy is cut short.
/// Unscaled time, so a popup opening on the last pair does not freeze a half-faded tile under it.
/// </summary>
public sealed class PairVanish : Component
{
    public const float Seconds = 0.25f;
    public const float GrowTo = 1.25f;
    const int PoolSize = 2;
    // In front of every tile, behind the path pieces (depth 0).
    const float Depth = 0.5f;

    readonly Pop[] pool = new Pop[PoolSize];
    int next;

    /// <summary>The stand-ins, for looking at what would be drawn.</summary>
    public IEnumerable<SceneObject> Pops => pool.Where(pop => pop.Root != null).Select(pop => pop.Root!);

    protected override void OnSetUp() => MakePool();

    /// <summary>Starts the pop over <paramref name="tile"/> as it stands now (its pictures and size).</summary>
    public void Play(SceneObject? tile)
    {
        if (tile == null || !tile.ActiveInScene) return;
        MakePool();
        Pop pop = pool[next];
        next = (next + 1) % PoolSize;

        CellUI? parts = tile.GetComponent<CellUI>();
        Copy(parts?.Box, pop.Box);
        Copy(parts?.Icon, pop.Icon);
        SceneObject root = pop.Root!;
        Vector3 at = tile.Position;
        root.Position = at with { Z = Depth };
        root.LocalScale = Vector3.One;
        root.SetActive(true);
        root.ScaleTo(new Vector3(GrowTo, GrowTo, 1f), Seconds, Ease.OutBack, unscaled: true, completed: () => root.SetActive(false));
        pop.Box.FadeTo(0f, Seconds, Ease.Linear, unscaled: true);
        pop.Icon.FadeTo(0f, Seconds, Ease.Linear, unscaled: true);
    }

    static void Copy(Sprite? from, Sprite to)
    {
        to.Picture = from?.Picture;
        to.Tint = from?.Tint ?? Color.White;
        to.Owner.LocalScale = from?.Owner.LocalScale ?? Vector3.One;
    }

    void MakePool()
    {
        if (pool[0].Root != null) return;
        for (int i = 0; i < PoolSize; i++) pool[i] = MakePop(i);
    }

    Pop MakePop(int index)
    {
        SceneObject root = Scene.CreateObject($"Pop{index}", Owner);
        Sprite box = Scene.CreateObject("Box", root).AddComponent<Sprite>();
        SceneObject icon = Scene.CreateObject("Icon", root);
        icon.LocalPosition = new Vector3(0f, 0f, -0.1f);
        root.SetActive(false);
        return new Pop(root, box, icon.AddComponent<Sprite>());
    }

    readonly record struct Pop(SceneObject? Root, Sprite Box, Sprite Icon);
}
