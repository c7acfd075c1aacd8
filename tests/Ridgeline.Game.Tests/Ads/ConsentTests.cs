/*
 * Checks the consent step that AdsManager runs on start, using a stored "ConsentStatus" value and
 * a two-scene host. Without the value the panel opens and waits for an answer: yes stores 1, no
 * quits and stores nothing. With the value the panel stays hidden and, if loadScene is set, the
 * lobby loads three seconds later.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Ads;

public class ConsentTests
{
    /// <summary>
    /// The scenes build nothing, since the tests only compare the active scene's name; the host
    /// begins in "Start".
    /// </summary>
    private static readonly SceneDefinition[] Scenes =
    {
        new("Start", () => { }),
        new("MainMenu", () => { }),
    };

    private static (AdsManager ads, GameObject panel) Build(bool loadScene = false)
    {
        var go = new GameObject("Ads");
        var panel = new GameObject("ConsentPanel");
        panel.transform.SetParent(go.transform);
        // The panel is parented and hidden before the manager is added, so a panel found active
        // later was opened by the manager.
        panel.SetActive(false);
        var ads = go.AddComponent<AdsManager>(a => { a.loadScene = loadScene; a.privacyPolicyLink = "https://example.org/privacy"; });
        return (ads, panel);
    }

    [Fact]
    public void WithoutStoredConsentThePanelComesUpAndYesStoresIt()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes });
        var (ads, panel) = Build();
        host.Step();
        Assert.True(panel.activeSelf);

        ads.OnClickYesConsent();
        Assert.False(panel.activeSelf);
        Assert.Equal(1, DeviceStore.GetInt("ConsentStatus"));
        // Five seconds is longer than the lobby delay, so staying in "Start" shows that consent
        // alone loads nothing while loadScene is false.
        host.RunFor(5f);
        Assert.Equal("Start", host.ActiveSceneName);
    }

    [Fact]
    public void NoQuitsAndStoresNothing()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes });
        var (ads, _) = Build();
        host.Step();
        ads.OnClickNoConsent();
        Assert.True(host.QuitRequested);
        Assert.Equal(0, DeviceStore.GetInt("ConsentStatus"));
    }

    [Theory]
    [InlineData(true, 2.9f, "Start")]
    [InlineData(true, 3.1f, "MainMenu")]
    [InlineData(false, 10f, "Start")]
    public void StoredConsentLoadsTheLobbyAfterThreeSecondsWhenAsked(bool loadScene, float seconds, string scene)
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes });
        // Consent must be stored before Build, so that the manager finds it when it starts.
        DeviceStore.SetInt("ConsentStatus", 1);
        var (_, panel) = Build(loadScene);
        host.RunFor(seconds);
        Assert.Equal(scene, host.ActiveSceneName);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void PrivacyPolicyOpensInTheBrowser()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = Scenes });
        var (ads, panel) = Build();
        host.Step();
        ads.OnClickPrivacyPolicy();
        Assert.Contains("https://example.org/privacy", host.Urls.Opened);
        // Reading the policy is not an answer, so the panel stays up.
        Assert.True(panel.activeSelf);
    }
}
