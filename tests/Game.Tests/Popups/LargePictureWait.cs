using System.Diagnostics;
using DinoPairs.Engine.Hosting;
using DinoPairs.PopupLayouts;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The gallery's large pictures are made on a worker thread: frames run until every loader of the
/// scene has handed them out, with a generous limit in real time.</summary>
static class LargePictureWait
{
    public static void UntilLoaded(HeadlessHost host)
    {
        var waited = Stopwatch.StartNew();
        while (!host.Scene.FindComponents<LargePictureLoader>().All(loader => loader.Loaded))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the gallery's large pictures never came");
            host.RunFrame();
            Thread.Sleep(1);
        }
    }
}
