/*
 * Plays the consent scene in a headless game and checks which notice is shown, what is stored
 * under IsConsentChecked and PlayerRegion, whether ads start, and when the next scene loads. A
 * test builds a ConsentGameRig for a region, may seed settings through a callback that runs before
 * the first frame, then advances the host clock, clicks widgets by name and reads the result.
 * Connectivity, consent failures and recorded links sit in static members, so tests set them
 * directly instead of through the rig. Tests that need state to outlast one start pass their own
 * folder to the rig.
 */
using System.Globalization;
using Furrowline.Game.Ads;
using Furrowline.Game.Scenes;
using Furrowline.Game.Ui;
using Furrowline.Platform.Ads;
using Furrowline.Game.Automation;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Tests.Ads;

public sealed class ConsentGateTests
{
    private const string NonEeaNotice = "Non_EEA_And_Unknown_RegionPrivacyHolder";
    private const string EeaNotice = "EEA_Region_AskingForConsentHolder";

    [Fact]
    public void First_start_outside_the_region_asks_once_then_loads_the_next_scene_9_s_after_accepting()
    {
        using var rig = new ConsentGameRig("non-eea");
        rig.Host.RunSeconds(0.5);
        Assert.True(rig.Shown(NonEeaNotice));
        Assert.False(rig.Shown(EeaNotice));
        Assert.False(rig.Shown("LoadingPanel"));

        rig.Host.Click("AcceptButton");

        Assert.Equal(("Yes", "Non_EEA"), (rig.Setting("IsConsentChecked"), rig.Setting("PlayerRegion")));
        Assert.True(rig.Shown("LoadingPanel"));
        Assert.False(rig.Shown("PrivacyPanel"));
        Assert.Contains(ConsentScene.LoadingCaption, rig.Host.ShownTexts());
        Assert.True(rig.Gate.StartAS!.IsPlaying);
        Assert.Same(SoundBank.Get(GameSounds.EngineStart1), rig.Gate.StartAS.Clip);
        Assert.NotNull(AnalyticsManager.Instance.DependencyCheck);
        // The call itself advances the host until the scene changes, so the next line already sees
        // the new scene. The last argument is a number of decimals: 9.04 rounds to 9.0 and passes,
        // 9.06 does not.
        Assert.Equal(9.0, rig.SecondsUntilNextScene(), 1);
        Assert.Equal(1, rig.Host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.True(AdsManager.Instance.IsAdSdkInitialized);
        Assert.True(MediationAdapters.Primary.HasUserConsent);
    }

    public enum FormAnswer
    {
        Accept,
        Decline,
        Fails,
        /// <summary>
        /// No button is clicked for this one, so the form is still up when the wait runs out.
        /// </summary>
        LeftOpen,
    }

    /// <summary>
    /// The flag says whether the answer settles consent: accepting and declining both store the
    /// keys and start the ad SDK, while a failed or unanswered form does neither.
    /// </summary>
    [Theory]
    [InlineData(FormAnswer.Accept, true)]
    [InlineData(FormAnswer.Decline, true)]
    [InlineData(FormAnswer.Fails, false)]
    [InlineData(FormAnswer.LeftOpen, false)]
    public void First_start_inside_the_region_requests_the_form_and_moves_on_whatever_it_does(FormAnswer answer, bool settled)
    {
        using var rig = new ConsentGameRig("eea");
        // Must be set before ContinueButton is clicked, because that click requests the form.
        ConsentModule.Settings.FailForm = answer == FormAnswer.Fails;
        rig.Host.RunSeconds(0.5);
        Assert.True(rig.Shown(EeaNotice));
        Assert.False(rig.Shown(NonEeaNotice));

        rig.Host.Click("ContinueButton");
        // The wait counts from this click, not from the answer to the form. About half a second of
        // it is used up below, so the value returned by SecondsUntilNextScene would be short of 9
        // and the clock difference is compared instead.
        var continued = rig.Host.Clock.Seconds;
        rig.Host.RunSeconds(0.5);
        Assert.Equal(answer != FormAnswer.Fails, rig.Shown("ConsentForm"));
        Assert.Equal(answer == FormAnswer.Fails, rig.Shown("UpdateGdprConsentError"));
        if (answer is FormAnswer.Accept or FormAnswer.Decline)
        {
            rig.Host.Click(answer == FormAnswer.Accept ? "ConsentFormAcceptButton" : "ConsentFormDeclineButton");
        }
        if (answer == FormAnswer.Fails)
        {
            rig.Host.Click("ConsentErrorOkButton");
            Assert.False(rig.Shown("UpdateGdprConsentError"));
            Assert.True(AudioController.Instance.BtnClick_AudioSource!.IsPlaying);
        }

        rig.SecondsUntilNextScene();
        Assert.Equal(9.0, rig.Host.Clock.Seconds - continued, 1);
        // Runs on into the next scene, so the asserts below also show that an unanswered form
        // stays up across the scene change.
        rig.Host.RunFrames(2);
        // An unsettled start reads No and Non_EEA even though the rig's region is eea, so the
        // stored region counts only together with a Yes.
        Assert.Equal(settled ? ("Yes", "EEA") : ("No", "Non_EEA"), (rig.Setting("IsConsentChecked"), rig.Setting("PlayerRegion")));
        Assert.Equal(settled, AdsManager.Instance.IsAdSdkInitialized);
        Assert.Equal(answer == FormAnswer.LeftOpen, rig.Shown("ConsentForm"));
        Assert.Null(MediationAdapters.Primary.HasUserConsent);
    }

    /// <summary>
    /// Stored and current region disagree in both rows, so the outcome shows which one is used: the
    /// mediation adapter is told true only for a stored Non_EEA.
    /// </summary>
    [Theory]
    [InlineData("Non_EEA", "eea", true)]
    [InlineData("EEA", "non-eea", false)]
    public void A_settled_installation_skips_the_notices_and_starts_ads_from_the_stored_region(string stored, string region, bool mediationTold)
    {
        using var rig = new ConsentGameRig(region, beforeFirstFrame: engine =>
        {
            engine.Settings.SetString("IsConsentChecked", "Yes");
            engine.Settings.SetString("PlayerRegion", stored);
        });

        Assert.True(rig.Shown("LoadingPanel"));
        Assert.False(rig.Shown(NonEeaNotice) || rig.Shown(EeaNotice));
        rig.Host.RunSeconds(1);
        Assert.True(AdsManager.Instance.IsAdSdkInitialized);
        Assert.Equal(mediationTold ? true : null, MediationAdapters.Primary.HasUserConsent);
    }

    [Fact]
    public void Offline_the_pop_up_waits_for_the_connection_then_the_gate_goes_on_and_loads_index_1()
    {
        using var rig = new ConsentGameRig("non-eea", online: false);
        // Long enough for the connection tests at 1 s and 4 s to run and find the game still
        // offline.
        rig.Host.RunSeconds(5);
        Assert.True(rig.Shown("NoInternetPopup"));
        Assert.False(rig.Shown(NonEeaNotice));

        Reachability.Override = true;
        // Tests come 3 s apart, so 3.5 s is sure to include the next one.
        Assert.True(rig.Host.RunUntil(() => rig.Shown(NonEeaNotice), 3.5));
        Assert.False(rig.Shown("Canvas/NoInternetPopup"));
        rig.Host.Click("AcceptButton");

        Assert.Equal(9.0, rig.SecondsUntilNextScene(), 1);
        Assert.Equal("GameLoading", rig.Scene);
    }

    /// <summary>
    /// Tests fall at 1, 4 and 7 s. A connection back at 0.5 s is noticed at 1 s, one back at 1.5 s
    /// has just missed that test and waits until 4 s, and one back at 4.5 s waits until 7 s.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.0)]
    [InlineData(1.5, 4.0)]
    [InlineData(4.5, 7.0)]
    public void Offline_the_connection_is_tested_1_s_after_the_first_frame_and_then_every_3_s(double onlineAfter, double goneAfter)
    {
        using var rig = new ConsentGameRig("non-eea", online: false);
        var firstFrame = rig.Host.Clock.Seconds;
        rig.Host.RunSeconds(onlineAfter);
        Reachability.Override = true;

        Assert.True(rig.Host.RunUntil(() => !rig.Shown("Canvas/NoInternetPopup"), 4));
        Assert.Equal(goneAfter, rig.Host.Clock.Seconds - firstFrame, 0.05);
        Assert.True(rig.Host.RunUntil(() => rig.Shown(NonEeaNotice), 1));
    }

    [Fact]
    public void Consecutive_starts_alternate_the_engine_sound_and_the_wait()
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-engine-").FullName;
        try
        {
            var waits = new List<float>();
            var clips = new List<string?>();
            for (var run = 0; run < 3; run++)
            {
                // Disposed at the end of each pass, so one game has closed before the next opens
                // the same folder.
                using var rig = new ConsentGameRig("non-eea", folder);
                waits.Add(rig.Gate.TimeToLoadNextScene);
                clips.Add(rig.Gate.StartAS!.Clip?.Name);
            }

            // The third start is what proves alternation: two starts alone could not tell a switch
            // back from a lasting change.
            Assert.Equal([9f, 13f, 9f], waits);
            Assert.Equal([GameSounds.EngineStart1, GameSounds.EngineStart2, GameSounds.EngineStart1], clips);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_failed_consent_update_goes_on_as_not_required_and_leaves_the_keys_open()
    {
        // Set in the callback so that the failure is in place before the first frame.
        using var rig = new ConsentGameRig("eea", beforeFirstFrame: _ => ConsentModule.Settings.FailUpdate = true);
        rig.Host.RunSeconds(0.5);

        Assert.True(rig.Shown("LoadingPanel"));
        Assert.False(rig.Shown(EeaNotice));
        Assert.Equal(("No", "Non_EEA"), (rig.Setting("IsConsentChecked"), rig.Setting("PlayerRegion")));
        Assert.True(MediationAdapters.Primary.HasUserConsent);
    }

    [Fact]
    public void Consent_already_obtained_goes_on_with_state_3_and_leaves_the_keys_open()
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-obtained-").FullName;
        // Puts an earlier acceptance in the folder before the game starts on it.
        File.WriteAllText(Path.Combine(folder, "consent.txt"), "Accepted");
        using var rig = new ConsentGameRig("eea", folder);
        rig.Host.RunSeconds(1);

        Assert.True(rig.Shown("LoadingPanel"));
        Assert.False(rig.Shown(EeaNotice));
        Assert.True(AdsManager.Instance.IsAdSdkInitialized);
        Assert.Null(MediationAdapters.Primary.HasUserConsent);
        Assert.Equal(("No", "Non_EEA"), (rig.Setting("IsConsentChecked"), rig.Setting("PlayerRegion")));
        // The using declaration would release the host only after the last line, so it is closed
        // here before its folder is deleted.
        rig.Host.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_stored_region_nothing_writes_asks_again_instead_of_stopping_the_game()
    {
        using var rig = new ConsentGameRig("non-eea", beforeFirstFrame: engine =>
        {
            engine.Settings.SetString("IsConsentChecked", "Yes");
            // Neither of the two region values the gate stores, so the Yes beside it does not
            // count and the notice for the current region appears.
            engine.Settings.SetString("PlayerRegion", "Atlantis");
        });
        rig.Host.RunSeconds(0.5);

        Assert.True(rig.Shown(NonEeaNotice));
    }

    [Fact]
    public void The_scenes_privacy_link_opens_the_policy_page()
    {
        using var rig = new ConsentGameRig("non-eea");
        rig.Host.RunSeconds(0.5);
        // The list is static and is compared as a whole below, so links recorded earlier must go.
        LinkOpener.ClearRecorded();

        rig.Host.Click(NonEeaNotice + "/PrivacyPolicyButton");

        Assert.Equal([AdsManagerBuilder.DefaultPrivacyPolicyLink], LinkOpener.Recorded);
    }

    [Fact]
    public void A_script_takes_the_game_offline_and_back_and_turns_the_ad_fill_off()
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-consent-script-").FullName;
        try
        {
            using var test = new TestHost(new FurrowlineGame(), new HostOptions { ConsentRegion = "non-eea" }, folder);
            var host = test.Host;
            var output = new StringWriter();
            // The times follow the gate's own: run 4 passes the first connection test, run 3.1
            // covers one 3 s interval after the connection returns, and 1 + 8.2 = 9.2 s just
            // passes the 9 s wait after accepting.
            var code = new ScriptRunner(host, new GameAutomation(), null, output).Run(
            [
                "online off",
                "ads fill off",
                "run 4",
                "expect-shown Canvas/NoInternetPopup",
                "expect-text " + NoInternetPopupView.Title,
                "online on",
                "run 3.1",
                "expect-hidden Canvas/NoInternetPopup",
                "click AcceptButton",
                "run 1",
                "expect-shown LoadingPanel",
                "run 8.2",
                "expect-scene GameLoading",
            ]);

            Assert.True(code == 0, output.ToString());
            Assert.False(HouseAdNetwork.Current.Settings.Fill);
            Assert.Null(AdsManager.Instance.interstitialAd);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A recognised option wins over the locale and ignores case; null or an unknown word falls
    /// back to the locale. A culture such as fr, which names a language but no country, counts as
    /// inside the region.
    /// </summary>
    [Theory]
    [InlineData("eea", "en-US", ConsentRegion.Eea)]
    [InlineData("EEA", "", ConsentRegion.Eea)]
    [InlineData("non-eea", "de-DE", ConsentRegion.NonEea)]
    [InlineData(null, "de-DE", ConsentRegion.Eea)]
    [InlineData(null, "nb-NO", ConsentRegion.Eea)]
    [InlineData(null, "en-US", ConsentRegion.NonEea)]
    [InlineData(null, "en-GB", ConsentRegion.NonEea)]
    [InlineData(null, "fr", ConsentRegion.Eea)]
    [InlineData(null, "", ConsentRegion.Eea)]
    [InlineData("somewhere", "it-IT", ConsentRegion.Eea)]
    public void The_region_comes_from_the_option_else_from_the_locale(string? option, string culture, ConsentRegion expected) =>
        Assert.Equal(expected, ConsentGate.RegionFor(option, CultureInfo.GetCultureInfo(culture)));
}
