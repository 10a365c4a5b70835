using Plinkador.Tests.Scenes;

namespace Plinkador.Tests.Hub;

public class HubSceneTests
{
    // fields that hold an object named for what a tap on it does, or a part of a bigger object
    static readonly Dictionary<string, string> OtherNames = new()
    {
        ["scrollView"] = "mapView",
        ["collectBtn"] = "getAllCoin",
        ["coinIconGroup"] = "coinIcon",
        ["guideBtnText"] = "nextGuideDialogText",
        ["levelupButton"] = "openLevelupDialog",
        ["spinStartImage"] = "SpinStart",
        ["levelVal"] = "buySTARText",
        ["levelText"] = "levelHeld0",
        ["levelCardText"] = "levelHeld1",
        ["levelMedicineText"] = "levelHeld2",
        ["timeScript"] = "Canvas",
        ["giftInfo"] = "openGiftDialogCaption",
        ["giftImage"] = "openGiftDialog",
        ["itemBnr"] = "openItemDialog",
    };

    [Fact]
    public void EverySceneObjectIsAssignedAndNamedAfterItsField()
    {
        var h = new HubFixture();
        var missing = SceneBinding.Mismatches(h.Stage, OtherNames);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
