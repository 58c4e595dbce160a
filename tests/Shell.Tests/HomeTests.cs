using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class HomeTests
{
    [Fact]
    public void TheHomeBuildsATileAFrameForEveryCatalogueEntryInDisplayOrder()
    {
        var screens = new Screens();
        var list = screens.Ui.Node.FindDeep("content")!.Require<GameListMg>();
        screens.Until(() => list.mGameNameList.Count == screens.Config.GameInfo!.GameInfoList.Count);
        screens.Seconds(1);
        screens.Shot("home");
        Assert.Equal(screens.Config.GameInfo!.GameInfoList.Select(i => i.GamePrefabName), list.mGameNameList.Select(t => t.GamePrefabName));
    }
}
