/*
 * Opens the job panel for a route, picks cards by key, stick, wheel, click or drag, and checks the
 * choice, the texts and the pay. Panel puts the route into GameController's static fields before
 * the scene loads, and the chosen card comes back through GameController.CurrentJobIndex, so most
 * tests read their result there or from the cards in Play.jobDetails. Pay is checked against
 * JobRoutes.Reward, both by itself and as shown on a card and paid out at the end. A card's
 * position need not match its place in Catalog.Jobs, so entries are looked up by cargo.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The job panel of the driving scene: twelve cards four to a page, the number keys, the pointer, and the pay by route.</summary>
public sealed class JobCardTests
{
    /// <summary>
    /// The route has to be set in the callback given to DriveRig, because the cards' order, titles
    /// and rewards depend on it once the panel is loaded. An end left null takes the rig's default.
    /// </summary>
    private static DriveRig Panel(string? from = null, string? to = null) => new DriveRig(_ =>
    {
        GameController.StartingLocation = from ?? DriveRig.From;
        GameController.DestinationLocation = to ?? DriveRig.To;
    }).Loaded();

    /// <summary>
    /// The key is held for one frame and released for another, so two taps of the same key count as
    /// two presses and not as one long one.
    /// </summary>
    private static void Tap(DriveRig rig, Key key)
    {
        rig.Game.Engine.Input.SetKey(key, true);
        rig.Host.RunFrame();
        rig.Game.Engine.Input.SetKey(key, false);
        rig.Host.RunFrame();
    }

    private static JobCardPager Pager(DriveRig rig) => rig.Host.Get("JobCargoSelectionPanel").GetComponent<JobCardPager>()!;

    /// <summary>
    /// Indices come out in rising order, which lets a position in this list stand for the slot on
    /// the page. It is a finished list, so later clicks do not change it.
    /// </summary>
    private static List<int> ShownCards(DriveRig rig) =>
        Enumerable.Range(0, rig.Play.jobDetails.Length).Where(i => rig.Play.jobDetails[i].GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// The mark is the Outline on the card's first child, so that child has to stay first in the
    /// card.
    /// </summary>
    private static bool Marked(DriveRig rig, int index) =>
        rig.Play.jobDetails[index].Transform.GetChild(0).GameObject.GetComponent<Outline>()!.Enabled;

    // Every card is chosen once, each by the number of its slot on the page shown; only the chosen one is marked.
    private static void ChooseEveryCardByNumber(DriveRig rig, Action nextPage)
    {
        var play = rig.Play;
        var chosen = new HashSet<int>();
        // nextPage also runs after the last page, so paging must stop there and not wrap round to
        // the first; the caller relies on this when it expects cards 8 to 11 afterwards.
        for (int page = 0; page < Pager(rig).PageCount; page++)
        {
            var shown = ShownCards(rig);
            Assert.Equal(JobCardPager.PerPage, shown.Count);
            for (int slot = 0; slot < shown.Count; slot++)
            {
                // Counts on the digit keys having consecutive values: slot 2 is Digit3. On the
                // second page that key must choose card 6, not card 2.
                Tap(rig, Key.Digit1 + slot);
                Assert.Equal(shown[slot], GameController.CurrentJobIndex);
                Assert.True(play.jobDetails[shown[slot]].GameObject.ActiveInHierarchy);
                // Collects every marked card, so a mark left behind on an earlier choice fails as
                // well as a missing one.
                Assert.Equal([shown[slot]], Enumerable.Range(0, play.jobDetails.Length).Where(i => Marked(rig, i)));
                chosen.Add(shown[slot]);
            }
            nextPage();
        }
        // A set drops repeats, so a full count proves that no card was reached twice in place of
        // another. The literal 12 also fixes the size of the catalogue.
        Assert.Equal(Catalog.Jobs.Count, chosen.Count);
        Assert.Equal(12, chosen.Count);
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.D)]
    public void The_steering_keys_page_through_all_twelve_cards_and_the_number_keys_choose_among_those_shown(Key next)
    {
        using var rig = Panel();
        Assert.Equal([0, 1, 2, 3], ShownCards(rig));
        Assert.Equal("1 / 3", rig.Host.Get("JobsPage").GetComponent<Text>()!.Value);
        ChooseEveryCardByNumber(rig, () => Tap(rig, next));

        Assert.Equal([8, 9, 10, 11], ShownCards(rig));
        Assert.False(rig.Host.Get("JobsNext").GetComponent<Button>()!.Interactable);
        // Goes back with the partner of the key under test, A for D and the left arrow for the
        // right one.
        Tap(rig, next == Key.D ? Key.A : Key.Left);
        Assert.Equal([4, 5, 6, 7], ShownCards(rig));
        Assert.True(rig.Shown("LetsPlay"));
    }

    [Fact]
    public void The_gamepads_stick_turns_one_page_per_push()
    {
        using var rig = Panel();
        var input = rig.Game.Engine.Input;
        // Held for 20 frames, the stick turns a single page. It has to come back to the middle
        // before the next push counts, and 0.9 is already far enough to count.
        input.SetAxis(PadAxis.LeftX, 1f);
        rig.Host.RunFrames(20);
        Assert.Equal(1, Pager(rig).Page);
        input.SetAxis(PadAxis.LeftX, 0f);
        rig.Host.RunFrame();
        input.SetAxis(PadAxis.LeftX, 0.9f);
        rig.Host.RunFrame();
        Assert.Equal(2, Pager(rig).Page);
        input.SetAxis(PadAxis.LeftX, 0f);
        rig.Host.RunFrame();
        input.SetAxis(PadAxis.LeftX, -1f);
        rig.Host.RunFrame();
        Assert.Equal(1, Pager(rig).Page);
    }

    [Fact]
    public void The_wheel_the_arrows_and_a_drag_reach_every_card_for_the_pointer_and_a_drag_chooses_nothing()
    {
        using var rig = Panel();
        var input = rig.Game.Engine.Input;
        var reached = new HashSet<int>();
        void ClickShown()
        {
            // Each click must choose the card under the pointer, whatever page it is on; the
            // shared set gathers what was reached over the three pages.
            foreach (var i in ShownCards(rig))
            {
                rig.Host.Click(rig.Play.jobDetails[i].GameObject.Name);
                Assert.Equal(i, GameController.CurrentJobIndex);
                reached.Add(i);
            }
        }

        ClickShown();
        // A negative scroll goes forward a page and a positive one goes back.
        input.ScrollDelta = -1f;
        rig.Host.RunFrame();
        Assert.Equal([4, 5, 6, 7], ShownCards(rig));
        input.ScrollDelta = 1f;
        rig.Host.RunFrame();
        Assert.Equal([0, 1, 2, 3], ShownCards(rig));
        rig.Host.Click("JobsNext");
        ClickShown();

        // Grab the third card shown and pull the row to the left: the next page comes in and no card is taken.
        int before = GameController.CurrentJobIndex;
        // The second page holds cards 4 to 7, so its third card is index 6.
        rig.Host.Press(rig.Play.jobDetails[6].GameObject.Name);
        var from = input.PointerPosition;
        for (int step = 1; step <= 10; step++)
        {
            // Ten frames of 3 % each pull the pointer 30 % of the screen width to the left, as a
            // gradual movement and not a single jump.
            input.PointerPosition = from - new Vector2(step * 0.03f * input.ScreenSize.X, 0f);
            rig.Host.RunFrame();
        }
        rig.Host.Release("JobCargoSelectionPanel");
        Assert.Equal(2, Pager(rig).Page);
        // The press began on a card, so a drag taken for a click would have changed the chosen
        // index.
        Assert.Equal(before, GameController.CurrentJobIndex);
        ClickShown();

        Assert.Equal(12, reached.Count);
        rig.Host.Click("JobsPrevious");
        Assert.Equal(1, Pager(rig).Page);
    }

    /// <summary>
    /// Each row holds two routes, the shorter first. Some share an end, and the last ones differ in
    /// both.
    /// </summary>
    public static TheoryData<string, string, string, string> ShorterThenLonger => new()
    {
        { "Farm", "CityDepot", "Port", "Quarry" },
        { "Port", "CityDepot", "Port", "Farm" },
        { "Quarry", "LumberYard", "LumberYard", "CityDepot" },
        { "LumberYard", "CityDepot", "Farm", "LumberYard" },
        { "Port", "Farm", "CityDepot", "Quarry" },
    };

    [Theory]
    [MemberData(nameof(ShorterThenLonger))]
    public void Every_card_pays_more_on_the_longer_road(string shortFrom, string shortTo, string longFrom, string longTo)
    {
        // Guards the rows themselves: if the roads changed so that a pair was no longer at least
        // 100 m apart, this fails before the pay is blamed.
        Assert.True(JobRoutes.RoadMetres(shortFrom, shortTo) < JobRoutes.RoadMetres(longFrom, longTo) - 100f);
        foreach (var card in Catalog.Jobs)
            Assert.True(JobRoutes.Reward(card, shortFrom, shortTo) < JobRoutes.Reward(card, longFrom, longTo), card.Load);
    }

    /// <summary>
    /// Both cargoes keep the same proportion on the two roads, 1850 to 1040 and 1210 to 680, about
    /// 1.78 each time, since the reward grows with the distance. A place that is not on the map
    /// still yields a reward and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Port", "Quarry", JobDetail.CargoItems.RoundBale, 1040)]
    [InlineData("Farm", "CityDepot", JobDetail.CargoItems.RoundBale, 680)]
    [InlineData("Port", "Quarry", JobDetail.CargoItems.MoneyPack, 1850)]
    [InlineData("CityDepot", "Farm", JobDetail.CargoItems.MoneyPack, 1210)]
    [InlineData("Atlantis", "Quarry", JobDetail.CargoItems.MoneyPack, 1600)]
    public void A_card_pays_its_rate_per_three_kilometres_of_road_to_the_nearest_ten(string from, string to, JobDetail.CargoItems cargo, int reward)
    {
        var card = Catalog.Jobs.First(j => j.Cargo == cargo);
        Assert.Equal(reward, JobRoutes.Reward(card, from, to));
    }

    [Fact]
    public void The_chosen_card_shows_and_pays_its_route_reward_by_the_completion_sum()
    {
        using var rig = Panel("Farm", "CityDepot");
        // D turns to the second page and Digit2 takes its second card, index 5.
        Tap(rig, Key.D);
        Tap(rig, Key.Digit2);
        var card = rig.Play.jobDetails[GameController.CurrentJobIndex];
        // Found by cargo because the panel sorts its cards for the destination, so index 5 here
        // may be another entry of the catalogue.
        var entry = Catalog.Jobs.First(j => j.Cargo == card.cargoItems);
        int reward = JobRoutes.Reward(entry, "Farm", "CityDepot");
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            card.Transform.Find("JobDetails/RewardText")!.GameObject.GetComponent<Text>()!.Value);
        rig.Host.Click("LetsPlay");
        rig.Host.Click("EasyMode");
        Assert.Equal(reward, GameController.JobRewardAmount);

        // Bonus and deduction differ so that mixing them up would show. With a reward of 680 the
        // purse must end at 1000 + 680 + 30 - 15 = 1695.
        rig.Play.OnTimeBonus = 30;
        rig.Play.RecklessDeduction = 15;
        rig.Play.StartCoroutine(rig.Play.OnJobCompleteCo);
        Assert.Equal(1000 + reward + 30 - 15, rig.Gold);
    }

    [Fact]
    public void Each_destination_opens_on_the_cargo_it_sends_for_so_no_two_show_the_same_first_page()
    {
        var firstPages = new List<string>();
        // The first location is the start of every route here, so it is skipped as a destination.
        foreach (var destination in Catalog.Locations.Skip(1))
        {
            using var rig = Panel(Catalog.Locations[0].Name, destination.Name);
            var page = ShownCards(rig).Select(i => rig.Play.jobDetails[i]).ToList();
            // One card wanted by the destination's kind is enough on the first page; the others
            // may be of any sort.
            Assert.Contains(page, d => Catalog.Jobs.First(j => j.Cargo == d.cargoItems).WantedAt.Contains(destination.Kind));
            // Cargo and reward together describe a page, in the order shown. Two pages count as
            // the same when all four pairs agree.
            firstPages.Add(string.Join(",", page.Select(d => d.cargoItems + "=" + d.JobReward)));
        }
        Assert.Equal(firstPages.Count, firstPages.Distinct().Count());
    }

    // Words that would send the player somewhere: every place of the map and the trades a load could be meant for.
    private static readonly string[] PlaceWords =
        [.. Catalog.Locations.Select(l => Catalog.PlaceCaption(l.Name).ToLowerInvariant()), "dairy", "market", "sawmill", "mill", "town", "depot", "yard", "dock", "houses"];

    public static TheoryData<string, string> EveryDestination()
    {
        var data = new TheoryData<string, string>();
        // Every location is a destination once, starting from the first one. The first itself gets
        // the second as its start, so no route begins where it ends.
        foreach (var to in Catalog.Locations)
            data.Add(to == Catalog.Locations[0] ? Catalog.Locations[1].Name : Catalog.Locations[0].Name, to.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryDestination))]
    public void Every_card_shown_for_a_destination_names_it_and_no_other_place(string from, string to)
    {
        using var rig = Panel(from, to);
        // Takes the caption and not the raw name: LumberYard ends the title with " for the lumber
        // yard".
        var destination = " for the " + Catalog.PlaceCaption(to).ToLowerInvariant();
        for (int i = 0; i < rig.Play.jobDetails.Length; i++)
        {
            var title = rig.Play.jobDetails[i].Transform.Find("JobDetails/JobText")!.GameObject.GetComponent<Text>()!.Value;
            Assert.EndsWith(destination, title, StringComparison.Ordinal);
            // The ending is cut off first, because the destination's own name is among the
            // forbidden words. What is left is the load, which must not point to any place.
            var load = title[..^destination.Length].ToLowerInvariant();
            Assert.DoesNotContain(PlaceWords, word => load.Contains(word, StringComparison.Ordinal));
        }
        Tap(rig, Key.Digit3);
        rig.Host.Click("LetsPlay");
        rig.Host.Click("EasyMode");
        // The titles shown after the mode is chosen must carry the same ending as the card.
        Assert.All(rig.Play.JobTitleTexts, t => Assert.EndsWith(destination, t.Value, StringComparison.Ordinal));
    }

    [Fact]
    public void A_restart_drives_the_same_card_again_in_the_same_order()
    {
        using var rig = Panel("Port", "LumberYard");
        Tap(rig, Key.Right);
        // The fourth slot of the second page is index 7, away from the first card, so a restart
        // that fell back to a default would be noticed.
        Tap(rig, Key.Digit4);
        int index = GameController.CurrentJobIndex;
        var cargo = rig.Play.jobDetails[index].cargoItems;
        int reward = rig.Play.jobDetails[index].JobReward;
        rig.Host.Click("LetsPlay");
        rig.Host.Click("ToughMode");
        // The end of the drive is staged by showing its panel. The restart then picks Easy after a
        // drive begun in ToughMode, and the reward must still be the same.
        rig.Play.GameOverPanel!.SetActive(true);
        rig.Play.OnBtnClick("ModeSelectionPanel");
        rig.Host.Click("Easy");
        // Gives the restart time to load before the play panel is expected.
        rig.Host.RunSeconds(3.1);

        Assert.True(rig.Shown("PlayPanel"));
        Assert.Equal(index, GameController.CurrentJobIndex);
        Assert.Equal(cargo, rig.Play.jobDetails[index].cargoItems);
        Assert.Equal(reward, GameController.JobRewardAmount);
    }

    /// <summary>
    /// A name written as one word is split before its capitals and raised to upper case; null gives
    /// an empty caption and no exception.
    /// </summary>
    [Theory]
    [InlineData("LumberYard", "LUMBER YARD")]
    [InlineData("CityDepot", "CITY DEPOT")]
    [InlineData("Port", "PORT")]
    [InlineData(null, "")]
    public void A_place_reads_in_one_caption_style(string? name, string caption) => Assert.Equal(caption, Catalog.PlaceCaption(name));

    [Fact]
    public void Every_text_of_the_drive_names_the_places_as_the_player_reads_them_and_the_objects_keep_their_names()
    {
        using var rig = Panel("CityDepot", "LumberYard");
        Assert.Equal("CITY DEPOT", rig.Host.Get("JobCard1/JobDetails/LocationFromText").GetComponent<Text>()!.Value);
        Assert.Equal("LUMBER YARD", rig.Host.Get("JobCard1/JobDetails/LocationToText").GetComponent<Text>()!.Value);
        Tap(rig, Key.Digit1);
        rig.Host.Click("LetsPlay");
        rig.Host.Click("EasyMode");
        Assert.All(rig.Play.FromCountryTexts, t => Assert.Equal("CITY DEPOT", t.Value));
        Assert.All(rig.Play.ToCountryTexts, t => Assert.Equal("LUMBER YARD", t.Value));
        // Searches the texts on screen for raw names, which catches places shown anywhere and not
        // just in the fields checked above.
        Assert.DoesNotContain(rig.Host.ShownTexts(), t => t.Contains("LumberYard", StringComparison.Ordinal) || t.Contains("CityDepot", StringComparison.Ordinal));
        // The scene objects must keep the catalogue's spelling, as they are found by it. Finish
        // and start points can be switched off, hence the search among hidden objects.
        Assert.NotNull(rig.Game.Engine.Find("FinishPoints/LumberYard", includeHidden: true));
        Assert.NotNull(rig.Game.Engine.Find("StartingPoint/CityDepot", includeHidden: true));
    }
}
