/*
 * Checks the level map against expected positions, states and sounds: its island table, its
 * buttons, its scrolling and looping, and the friends shown on it. Most tests open a prepared save
 * through MapStage, slide the map in and let Nuk land, then read the menu's own objects; two start
 * from the title and one reads the page prototypes without a running game. Actions take effect
 * over the following frames, so the tests step the game before they assert. Positions are expected
 * through MapLayout, and INSTANT_SLIDE_IN is static state that one map opening leaves for the
 * next.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class WorldMapTests
{
    /// <summary>
    /// The content moves, not the camera, so the height falls as the player climbs: level L stands
    /// in the middle of the view at -MapLayout.LevelY(L).
    /// </summary>
    static float Height(ClassicLevelSelectionMenuGO map) => map.m_scrollContent!.transform.LocalPosition.Y;

    /// <summary>
    /// Goes from the level to its page and asks that page for the button. A page holds buttons only
    /// while it is near the view, so a level scrolled far away throws here instead of giving null.
    /// </summary>
    static ButtonLevelGO Button(ClassicLevelSelectionMenuGO map, int mapID) =>
        map.GetLevelSelectionPage(map.GetPageIndex(mapID)).GetButtonWithMapID(mapID) ?? throw new InvalidOperationException($"Level {mapID} has no button.");

    [Fact]
    public void AStillMapWellIntoTheIslandsAllocatesUnderAKilobyteAFrameDrawingIncluded()
    {
        using var game = QuietAllocations.StillMap();
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(72, 137));

        var perFrame = QuietAllocations.PerFrame(game, new Painter(surface.Canvas, Vector2.Zero, 0.1f), 120);

        Assert.InRange(perFrame, 0, 1024);
    }

    [Fact]
    public void TheIslandTableLaysOutSeventyTwoPagesOfFiveAndTheCreditsPageWithTheSixGatesOnTheirIslandsLastPages()
    {
        using var game = MapStage.Open(0);
        var map = game.WaitFor<ClassicLevelSelectionMenuGO>();
        var areas = SO_ClassicLevel.GetInstance().classicLevelAreaDatas;
        var pages = areas.SelectMany(area => area.levelSelectionPagePrefabs.Select(page => page.Prototype)).ToArray();

        Assert.Equal(6, areas.Length);
        // 72 pages of five levels make 360, and the credits page adds the single level 361.
        Assert.Equal((73, 361), (pages.Length, map.GetMapDataCount()));
        Assert.All(pages[..^1], page => Assert.Equal(5, page.slotCount));
        Assert.Equal(1, pages[^1].slotCount);
        // Turns a page's index into the number of its last level: index 7 gives 7 * 5 + 5 = 40,
        // index 50 gives 255.
        Assert.Equal([40, 85, 130, 175, 230, 255], pages.Index().Where(page => page.Item.isLastArea).Select(page => page.Index * 5 + 5));
        Assert.All(pages, page => Assert.Equal(page.isLastArea ? 10f : 6f, page.offsetSpawn));
        // The sixth island does not end at its gate on page 50: the pages from 51 on belong to it
        // too.
        Assert.All(pages[51..], page => Assert.Equal(EIsland.AREA_06, page.eCurrentIsland));
        Assert.Equal([EIsland.AREA_01, EIsland.AREA_02, EIsland.AREA_06], new[] { 7, 8, 50 }.Select(page => pages[page].eCurrentIsland));

        // A page stands five above its first button; past each gate the levels climb a unit more, and 1.1 from 256 on.
        foreach (var (mapID, y) in new[] { (1, 0f), (40, 39f), (41, 41f), (255, 259f), (256, 261f), (361, 376.5f) })
        {
            var page = map.GetPageIndex(mapID);
            // GetSlotIndex counts levels from zero, hence the minus one, while GetPageIndex takes
            // the level's own number.
            var slot = map.GetSlotIndex(mapID - 1, page);
            var slotY = pages[page].transform.LocalPosition.Y + pages[page].GetSlot(slot)!.LocalPosition.Y;
            Assert.Equal(y, slotY, 3);
            // The page's height stands on both sides and cancels out, so this holds the first slot
            // at five below its page's pivot.
            Assert.Equal(pages[page].transform.LocalPosition.Y, pages[page].GetSlot(0)!.LocalPosition.Y + pages[page].transform.LocalPosition.Y + 5f, 3);
        }
        // The start of a page is counted from zero as well: page 71 gives 355 although its first
        // level is 356. A number past the end, such as 999, falls on the last page, 72.
        Assert.Equal((0, 355, 72, 72), (map.GetLevelPageStartMapID(0), map.GetLevelPageStartMapID(71), map.GetPageIndex(361), map.GetPageIndex(999)));
    }

    [Fact]
    public void BackFromALevelTheMapFocusesTheLevelToPlayAndItsButtonsShowLocksStarsAndMedals()
    {
        // Four levels are played, so level 5 is next. The extra result on level 7 leaves a gap at
        // 6, which the rows below use.
        using var game = MapStage.Open(4, save: data => data.AddClassicResult(new(7, 10, EStarResult.STAR_TWO, EMedalResult.SILVER)));
        var map = game.SlideInAndLand();

        Assert.True(map.isInteractable);
        Assert.False(ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN);
        Assert.Equal(-MapLayout.LevelY(5), Height(map), 3);
        // The result on 7 opens level 8, but 7 itself stays locked because 6 has not been played:
        // a level's own result does not unlock it.
        foreach (var (mapID, locked, stars, medal) in new[] { (1, false, 2, false), (2, false, 3, true), (4, false, 2, false), (5, false, 0, false), (6, true, 0, false), (7, true, 0, false), (8, false, 0, false) })
        {
            var button = Button(map, mapID);
            Assert.Equal(locked, button.isLocked);
            Assert.Equal(locked, button.m_spriteRendererLock.gameObject.IsActiveSelf);
            Assert.Equal(!locked, button.m_textLevel.gameObject.IsActiveSelf);
            // A locked button shows the lock in place of its number, so its stars, medal and text
            // are not compared.
            if (locked)
                continue;
            Assert.Equal(stars, button.m_spriteStars.Count(star => star.spriteRenderer.Sprite == MapArt.StarOn));
            Assert.Equal(medal, button.m_spriteMedal.gameObject.IsActiveSelf);
            Assert.Equal($"{mapID}", button.m_textLevel.Text);
        }
    }

    [Fact]
    public void TheMapSlidesInWithItsSoundOrAtOnceAfterALevelAndItsCloseButtonSlidesItOut()
    {
        using var game = MapStage.Open(3);
        List<string> sounds = [];
        Audio.Played += cue => sounds.Add(cue.Id);
        var map = game.WaitFor<ClassicLevelSelectionMenuGO>();
        // The map exists before it is shown; its child group stays off until StartAnimation runs.
        Assert.False(map.m_childGroup!.IsActiveSelf);

        ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN = true;
        map.StartAnimation();
        // Even the instant way in takes a few frames, so the map must not accept the finger right
        // after the call.
        Assert.False(map.isInteractable);
        game.Frames(3);
        Assert.True(map.isInteractable && map.characterFinishedLanding);
        // The flag is used up by the one opening, which is why the second StartAnimation below
        // slides and plays its sound.
        Assert.False(ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN);
        Assert.DoesNotContain("PANEL_SLIDE_IN", sounds);

        game.Tap("ButtonClassicMapCloseMenu");
        // Input stops with the tap itself, while the group is hidden only after the slide has run
        // its time.
        Assert.False(map.isInteractable || map.characterFinishedLanding);
        game.Seconds(0.4);
        Assert.False(map.m_childGroup.IsActiveSelf);
        Assert.Contains("PANEL_SLIDE_OUT", sounds);

        map.StartAnimation();
        game.Frames(2);
        // Two frames into a real slide the map is still closed to input, where the instant opening
        // was ready after three.
        Assert.False(map.isInteractable);
        game.Seconds(0.4);
        Assert.True(map.isInteractable);
        Assert.Contains("PANEL_SLIDE_IN", sounds);
    }

    [Fact]
    public void TheGullsGlideAndNowAndThenFlapBankOrDipEachOnItsOwnDraw()
    {
        using var game = MapStage.Open(1);
        game.SlideInAndLand();
        var gulls = Scene.FindAll<Animator>().Where(animator => animator.gameObject.name == "Gull").ToList();
        Assert.NotEmpty(gulls);
        var seen = new HashSet<string>();
        var apart = false;
        // Runs 2400 frames, so that the rarer idles come up and the gulls' draws have time to
        // differ.
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            game.Frames();
            foreach (var gull in gulls)
                seen.Add(gull.CurrentState!);
            // Once true it stays true. Comparing with the first gull is enough: if none differs
            // from it, they are all in the same state.
            apart |= gulls.Any(gull => gull.CurrentState != gulls[0].CurrentState);
        }
        // A set has no order of its own, so the names are sorted before they are compared with the
        // sorted list. A state outside these four fails as well.
        Assert.Equal(["Anim_Gull_Bank", "Anim_Gull_Dip", "Anim_Gull_Flap", "Anim_Gull_Glide"], seen.Order());
        Assert.True(apart, "Every gull drew the same idles at the same moments.");
    }

    [Fact]
    public void FromTheTitleTheMapSlidesInAndAnOpenLevelsButtonOpensItsInfoButALockedOneDoesNot()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.TapButton("Play");
        var map = ClassicLevelSelectionMenuGO.GetInstance();
        // Both flags are needed: the map can be in place while Nuk is still landing.
        game.WaitUntil(() => map.isInteractable && map.characterFinishedLanding, 5);

        List<string> sounds = [];
        Audio.Played += cue => sounds.Add(cue.Id);
        // The locked level goes first, while the list cannot yet hold the sound of an opened one;
        // the half second gives a wrongly opened info time to appear.
        game.Tap(Button(map, 2));
        game.Seconds(0.5);
        Assert.False(LevelInfoMenu.IsOpen);
        Assert.DoesNotContain("LEVEL_SELECTED", sounds);
        game.Tap(Button(map, 1));
        game.WaitUntil(() => LevelInfoMenu.IsOpen, 1);
        Assert.Contains("LEVEL_SELECTED", sounds);
    }

    // A press that shows nothing reads as a dead button; a locked level shows nothing, as it does nothing.
    [Theory]
    [InlineData(4, true)]
    [InlineData(6, false)]
    public void AnOpenLevelsButtonGivesWayUnderTheFingerAndALockedOneDoesNot(int mapID, bool givesWay)
    {
        using var game = MapStage.Open(4);
        var map = game.SlideInAndLand();
        var button = Button(map, mapID);
        var scale = button.transform.LocalScale.X;
        // The finger lets go off the button, so that the press ends without opening the level.
        var (pressed, after) = game.PressAndSlideOff(button.gameObject, () => button.transform.LocalScale.X);
        // The size after the press is compared exactly, so a button that springs back only nearly
        // to its scale fails, locked or not.
        Assert.Equal((givesWay, scale), (pressed < scale, after));
    }

    [Fact]
    public void BackFromALevelTheMapIsAlreadyInPlaceAndTakesTheFinger()
    {
        using var game = Playtest.Start();
        game.PlayFromMenu();
        game.PlayThroughTutorial();
        game.TapButton("ButtonPause");
        game.TapButton("Map");
        // The scene's name alone is not enough: the map's instance has to exist too before
        // GetInstance is asked for it.
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && ClassicLevelSelectionMenuGO.TryGetInstance(out _), 10);
        var map = ClassicLevelSelectionMenuGO.GetInstance();
        game.WaitUntil(() => map.isInteractable, 5);
        Assert.True(map.m_childGroup!.IsActive);
        // Coming back from a level uses the instant opening, and the flag must be down again or
        // the next visit from the title would not slide.
        Assert.False(ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN);
        Assert.Equal(-MapLayout.LevelY(1), map.m_scrollContent!.transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Follows the glide with the same sum the map is expected to make. Each frame moves a quarter
    /// of the step and the step shrinks by 0.95, so the whole travel nears 0.25 / (1 - 0.95) = 5
    /// steps.
    /// </summary>
    [Fact]
    public void AFlingTravelsAboutFiveTimesItsFirstStepAndAPressStopsIt()
    {
        using var game = MapStage.Open(150);
        var map = game.SlideInAndLand();
        var start = Height(map);

        // The finger goes down the screen, which takes the map up towards later levels; the drag begins a step late.
        game.Press(new(360, 900));
        // Ten moves of 20 pixels; the first only starts the drag, so nine count and the map
        // follows 180 pixels.
        game.MoveTo(new(360, 700), 10);
        var released = Height(map);
        Assert.Equal(start - 180f / MapLayout.PixelsPerUnit, released, 3);
        // The last 20 pixels, from 700 to 680, set the speed of the fling.
        game.Release(new(360, 680));
        game.Seconds(3);
        var (travel, step) = (0f, -20f / MapLayout.PixelsPerUnit);
        // The glide ends once a step is below 0.05, which cuts off a rest of less than 0.25 units.
        // The total therefore stays a little short of five steps.
        for (; MathF.Abs(step) >= 0.05f; step *= 0.95f)
            travel += 0.25f * step;
        Assert.Equal(travel, Height(map) - released, 3);

        game.Press(new(360, 900));
        game.MoveTo(new(360, 600), 4);
        game.Release(new(360, 500));
        // Lets the fling run for a few frames, so that the press below meets a map under way.
        game.Frames(3);
        var moving = Height(map);
        game.Press(new(360, 300));
        game.Frames(3);
        // The height was read just before the press, so a glide that went on under the resting
        // finger would show here.
        Assert.Equal(moving, Height(map), 2);
        game.Release();
    }

    [Fact]
    public void TheMapIsHeldAtItsStartAndAtTheTopOfTheOpenLevelsButLoopsRoundOnceTheCreditsArePlayed()
    {
        using var game = MapStage.Open(0);
        var map = game.SlideInAndLand();
        // The map already stands at its start; pulling it further down must leave it at zero, also
        // after the finger has gone.
        game.Drag(new(360, 300), new(360, 1100), 8);
        game.Seconds(2);
        Assert.Equal(0f, Height(map), 3);

        // At the top the last button built stands 2.178 above the view's middle; a drag further is ended there.
        for (var i = 0; i < 12; i++)
        {
            game.Drag(new(360, 1200), new(360, 200), 6);
            game.Seconds(0.5);
        }
        // Before the first gate's cloud the last open island's last button stands in the middle.
        var top = Height(map);
        Assert.Equal(-MapLayout.LevelY(40), top, 3);
        game.Drag(new(360, 1200), new(360, 200), 6);
        game.Seconds(1);
        Assert.Equal(top, Height(map), 3);
        // The limit stops one direction only: dragged back, the map must leave the top by more
        // than a unit.
        game.Drag(new(360, 300), new(360, 800), 6);
        Assert.True(Height(map) > top + 1f);
    }

    [Fact]
    public void ALoopingMapWrapsFromTheTopToTheStartAndBack()
    {
        // The save with the special credits played is what turns the loop on; with 360 levels done
        // the whole map is open.
        using var game = MapStage.Open(360, focus: 1, save: data => data.SetHasPlayedSpecialCredits());
        var map = game.SlideInAndLand();
        Assert.True(map.isLoopLevelEnabled);

        // Set by hand just short of the wrap, about 15 units above the last level at 376.5, to
        // spare the scroll through the whole map.
        map.m_scrollContent!.transform.LocalPosition = new(0f, -391.95f, 0f);
        game.Frames(2);
        // A finger that stops just past the wrap holds the map there.
        game.Press(new(360, 700));
        game.MoveTo(new(360, 685), 1);
        game.MoveTo(new(360, 675), 1);
        // Checked over three frames, because a map that wrapped back and forth under a still
        // finger could look right on one of them. A height above 10 means the view is below level
        // 1.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            game.Frames(1);
            Assert.InRange(Height(map), 10f, 10.7f);
        }
        game.Release();
        game.Frames(2);
        // The lower bound is a unit looser than before, to leave room for a short glide after the
        // release.
        Assert.InRange(Height(map), 9f, 10.7f);

        game.Drag(new(360, 600), new(360, 700), 4);
        game.Frames(2);
        // Dragged the other way, the view passes below the start and comes out at the top again,
        // close to where it was set.
        Assert.InRange(Height(map), -392f, -390.5f);
    }

    [Fact]
    public void PagesFarFromTheCameraGiveTheirButtonsBackAndAReusedCreditsButtonComesBackWhole()
    {
        // Nuk stands on 360, so the credits' button is free to go back to the pool.
        using var game = MapStage.Open(359, focus: 360);
        var map = game.SlideInAndLand();
        var credits = Button(map, 361);
        Assert.True(credits.isCreditsButton);
        Assert.False(credits.m_textLevel.gameObject.IsActiveSelf);

        // The pool hands the credits' button to the first level that needs one.
        MapUtil.GetClassicLevels(out var records);
        var creditsPage = map.GetLevelSelectionPage(72);
        // Nuk, who stands on the credits, steps off first: a page keeps the button he stands on.
        credits.HasCharacter(false);
        creditsPage.ClearAllButtons();
        // Pages 3 to 10 need forty buttons, for levels 16 to 55. They are filled by hand, out of
        // view, to draw on the pool.
        var pages = Enumerable.Range(3, 8).Select(map.GetLevelSelectionPage).ToList();
        foreach (var filled in pages)
            filled.UpdateLevelButtons(records, map.GetLevelPageStartMapID(pages.IndexOf(filled) + 3), 361);
        // Looks for the very same object, not for an equal one; Single also fails if two pages
        // hold it at once.
        var page = pages.Single(filled => Enumerable.Range(0, 5).Any(slot => ReferenceEquals(filled.GetButton(slot), credits)));
        var reused = credits;
        // What set the credits' button apart must be undone for an ordinary level: its flag, its
        // hidden number and its collider.
        Assert.InRange(reused.mapID, 16, 55);
        Assert.False(reused.isCreditsButton);
        Assert.True(reused.Require<Collider>().enabled);
        Assert.True(reused.m_textLevel.gameObject.IsActiveSelf);
        Assert.Equal($"{reused.mapID}", reused.m_textLevel.Text);

        // Far below the camera that page hides and parks its buttons.
        game.Frames(2);
        Assert.False(page.gameObject.IsActiveSelf);
        Assert.Null(page.GetButton(0));
        Assert.Null(page.GetButton(4));
        // The credits' page is in view, so it stays active although its buttons were cleared.
        Assert.True(creditsPage.gameObject.IsActiveSelf);
    }

    // Nuk's bubble stands beside him and a level's own bubble over its button; wherever he stands, neither lies on the
    // button of another level, and his stays on the screen.
    [Fact]
    public void NoBubbleOnTheMapLiesOnAnotherLevelsButtonWhereverNukStands()
    {
        using var game = MapStage.Open(359, save: data =>
        {
            // The loop runs over a copy, so that results can be written to the save meanwhile.
            foreach (var result in data.classicResultDataList.ToList())
                data.AddClassicResult(new(result.mapID, 1000, EStarResult.STAR_THREE, EMedalResult.NONE));
        });
        var map = game.SlideInAndLand();
        var content = map.m_scrollContent!.transform;
        var covered = new List<string>();
        var nukBubbles = 0;
        // Down from the top, where the map opens, a level at a time: the map builds its pages as it is scrolled.
        for (var mapID = 360; mapID >= 1; mapID--)
        {
            content.LocalPosition = new(0f, -MapLayout.LevelY(mapID), 0f);
            game.Frames(2);
            // As the map marks the button that Nuk lands on.
            var standing = Button(map, mapID);
            standing.HasCharacter(true);
            game.Frames();
            var buttons = Scene.FindAll<ButtonLevelGO>().Where(button => button.gameObject.IsActive && !button.isCreditsButton).ToList();
            foreach (var button in buttons)
            {
                foreach (var bubble in new[] { button.m_spriteRendererMechanicBubble, button.m_spriteRendererHasCharacterAndMechanicBubble })
                {
                    // A bubble can be off in two ways, by its object or by its renderer; either
                    // one takes it out of the check.
                    if (!bubble.gameObject.IsActive || !bubble.enabled)
                        continue;
                    if (bubble == button.m_spriteRendererHasCharacterAndMechanicBubble)
                    {
                        nukBubbles++;
                        // The bounds' X is the left edge, so the upper limit is lowered by the
                        // bubble's width to keep the right edge on the screen.
                        Assert.InRange(bubble.Bounds.X, -MapLayout.HalfWidth, MapLayout.HalfWidth - bubble.Bounds.Width);
                    }
                    // Measured against the other buttons' discs; a bubble may lie over its own
                    // button.
                    covered.AddRange(buttons.Where(other => other != button && bubble.Bounds.Overlaps(other.m_spriteRendererDisc.Bounds))
                        .Select(other => $"{bubble.gameObject.name} of {button.mapID} on {other.mapID}"));
                }
            }
            // Nuk's mark comes off before the next level, or two buttons would carry his bubble
            // and the count below would be wrong.
            standing.HasCharacter(false);
        }
        // One pair can be met from many scroll positions, so repeats are dropped to keep the
        // failure readable.
        Assert.Empty(covered.Distinct());
        // One bubble for each level shows that the checks above really ran and did not pass for
        // want of bubbles.
        Assert.Equal(360, nukBubbles);
    }

    [Fact]
    public void AParkedButtonKeepsNoneOfTheBubblesOfTheLevelNukStoodOn()
    {
        using var game = MapStage.Open(6);
        var map = game.SlideInAndLand();
        var button = map.GetButtonLevelWithNuk(7)!;
        var bubble = button.m_spriteRendererHasCharacterAndMechanicBubble;
        Assert.True(bubble.gameObject.IsActiveSelf);

        // As the slide-in before an island opens switches them off; then Nuk moves on and the page parks its buttons.
        button.DeactivateBubbles();
        button.HasCharacter(false);
        map.GetLevelSelectionPage(map.GetPageIndex(7)).ClearAllButtons();
        Assert.False(button.gameObject.IsActive);
        // The bubble's object must be off, but the renderers on again: a button goes back to the
        // pool and the next level to take it would otherwise show an empty bubble.
        Assert.Equal((false, true, true, true), (bubble.gameObject.IsActiveSelf, bubble.enabled,
            button.m_spriteRendererMechanicHasCharacter.enabled, button.m_textLevelHasCharacter.enabled));
    }

    [Fact]
    public void AParkedButtonLeavesTheTwoFriendLayoutOfItsLevelBehind()
    {
        // The boards arrive from the test alone, so the web service of this computer keeps out of it.
        using var game = MapStage.Open(6, save: _ =>
        {
            SocialNetwork.Use(new FriendIconTests.LoggedIn());
            LocalWebService.Current.IsOffline = true;
        });
        Scene.Add(new SceneObject("Friends").With(new FriendIconHandler()));
        var map = game.SlideInAndLand();
        var button = map.GetButtonLevelWithNuk(3)!;
        var main = button.m_groupFriendIndicatorSpriteGOMain;
        // Read before any friend is shown; two friends on one level move the main icon aside, and
        // parking must bring it back here.
        var home = main.transform.LocalPosition;

        var friends = FriendIconHandler.GetInstance();
        friends.RetrieveLeaderboardDataCallback(friends.requestIndex, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL, true,
            [new("ana", "", 3), new("ben", "", 3)]);
        game.Frames(2);
        Assert.True(main.IsActiveSelf);
        Assert.NotEqual(home, main.transform.LocalPosition);

        map.GetLevelSelectionPage(map.GetPageIndex(3)).ClearAllButtons();
        // Both icons are off and the main one is home, so a level with one friend that takes this
        // button next finds it centred as before.
        Assert.Equal((false, false, home), (main.IsActiveSelf, button.m_groupFriendIndicatorSpriteGOTop.IsActiveSelf, main.transform.LocalPosition));
    }

    // A logout empties the friends' table and the next player's login fills it anew: the map shows what it holds now.
    [Fact]
    public void TheFriendsOnTheMapFollowTheTableWhenALogoutEmptiesItAndAnotherLoginFillsIt()
    {
        using var game = MapStage.Open(6, save: _ =>
        {
            SocialNetwork.Use(new FriendIconTests.LoggedIn());
            LocalWebService.Current.IsOffline = true;
        });
        Scene.Add(new SceneObject("Friends").With(new FriendIconHandler()));
        var map = game.SlideInAndLand();
        var (three, five) = (Button(map, 3), Button(map, 5));
        var friends = FriendIconHandler.GetInstance();
        // Hands the rows over as the answer to the current request, then steps two frames so that
        // the map can take them up.
        void Answer(params (string ID, int Level)[] rows)
        {
            friends.RetrieveLeaderboardDataCallback(friends.requestIndex, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL, true,
                [.. rows.Select(row => new APIHandler.LeaderboardData(row.ID, "", row.Level))]);
            game.Frames(2);
        }
        (bool, bool, bool) Shown() => (three.m_groupFriendIndicatorSpriteGOMain.IsActiveSelf, three.m_groupFriendIndicatorSpriteGOTop.IsActiveSelf,
            five.m_groupFriendIndicatorSpriteGOMain.IsActiveSelf);

        var home = three.m_groupFriendIndicatorSpriteGOMain.transform.LocalPosition;
        Answer(("ana", 3), ("ben", 3));
        Assert.Equal((true, true, false), Shown());
        Assert.NotEqual(home, three.m_groupFriendIndicatorSpriteGOMain.transform.LocalPosition);

        EventManager.AddEvent(new EventFB_NotifyLoginResult(false));
        game.Frames(2);
        Assert.Equal((false, false, false), Shown());

        // The table is filled again without a login, which shows that the icons follow its rows
        // and not the login state.
        Answer(("cy", 5));
        Assert.Equal((false, false, true), Shown());
        EventManager.AddEvent(new EventFB_NotifyLoginResult(true));
        Answer(("ana", 3));
        // Level 5 must lose its friend, and a single friend on level 3 leaves the second icon off
        // and the main one at home.
        Assert.Equal((true, false, false), Shown());
        Assert.Equal(home, three.m_groupFriendIndicatorSpriteGOMain.transform.LocalPosition);
    }

    /// <summary>A network whose player "me", with two friends, is logged in only once the test says so.</summary>
    sealed class LaterLogin : ISocialNetwork
    {
        public bool IsLoggedIn { get; set; }

        /// <summary>
        /// The login is read when the posted reply runs, not at the call, so a change made in
        /// between counts. The user and friends are passed along even with the error.
        /// </summary>
        public void GetUserAndFriends(Action<string?, FBHandler.FBUserInfo?, FBHandler.FBUserInfo[]?> reply) =>
            App.Post(() => reply(IsLoggedIn ? null : "Not logged in", new("me", "Me"), [new("ana", "Ana"), new("ben", "Ben")]));

        public void GetPicture(string facebookID, int size, Action<Sprite?> reply) => App.Post(() => reply(null));
    }

    // The menu scene's friends' service is there before the map; a login on the open map, after the map has slid out
    // and in again, still brings the pictures.
    [Fact]
    public void ALoginWhileTheMapShowsPlacesTheFriendsItBrings()
    {
        var network = new LaterLogin();
        // The friends' service is passed in as one of the scene's services, not added after
        // opening as in the tests above, so that the map finds it there.
        using var game = MapStage.Open(6, save: _ =>
        {
            SocialNetwork.Use(network);
            LocalWebService.Current.IsOffline = true;
        }, services: () => [new SceneObject("Friends").With(new FriendIconHandler())]);
        var map = game.SlideInAndLand();
        EventManager.AddEvent(new EventMap_CharacterFinishedLanding(false));
        game.Frames(2);
        var main = Button(map, 3).m_groupFriendIndicatorSpriteGOMain;
        Assert.False(main.IsActiveSelf);

        // The login must be set before the callback, since the replies it leads to read this flag.
        network.IsLoggedIn = true;
        FBHandler.GetInstance().AuthCallback(null);
        game.Frames(3);
        // The request index is taken after the login has had its frames, so that the rows answer
        // the request that is current by then.
        var friends = FriendIconHandler.GetInstance();
        friends.RetrieveLeaderboardDataCallback(friends.requestIndex, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL, true,
            [new("ana", "", 3)]);
        game.Frames(2);
        Assert.True(main.IsActiveSelf);
    }

    [Fact]
    public void SavedLevelsPastTheEndOfTheMapAreHeldToItsLastLevel()
    {
        // Stars enough for every island, so that no closed gate holds the focus first.
        using var game = MapStage.Open(2, focus: 999, save: data =>
        {
            // Two levels come from the stage and 200 more from this loop, 3 to 202, each with
            // three stars.
            for (var mapID = 3; mapID < 203; mapID++)
                data.AddClassicResult(new(mapID, 1000, EStarResult.STAR_THREE, EMedalResult.NONE));
            data.SetLastUnlockMapID(999);
        });
        var map = game.SlideInAndLand();
        // At the top of the map, where the credits wait, held by the open map's top limit.
        Assert.InRange(Height(map), -MapLayout.LevelY(361) - 0.1f, -MapLayout.LevelY(361) + 2.5f);
    }

    [Theory]
    [InlineData(41)] // the first level past a gate
    [InlineData(86)]
    [InlineData(51)] // the first level of a page
    [InlineData(98)] // the middle of one
    [InlineData(100)] // the top of one
    public void TheMapIsBuiltWithEveryButtonInViewAroundItsFocus(int focus)
    {
        using var game = MapStage.Open(200, focus);
        // Only the slide is played, not the landing, so the pages are seen as the opening built
        // them.
        var map = game.SlideIn();
        var missing = Enumerable.Range(1, 360)
            .Where(mapID => MathF.Abs(MapLayout.LevelY(mapID) - MapLayout.LevelY(focus)) < 6f && map.GetButtonLevelWithNuk(mapID) == null);
        Assert.Empty(missing);
    }

    // On the looping map Nuk stands on the level last chosen, which a save from a longer map may place past its end.
    [Fact]
    public void OnTheLoopingMapASavedLevelPastTheEndIsHeldToTheLastLevel()
    {
        using var game = MapStage.Open(360, focus: 999, save: data => data.SetHasPlayedSpecialCredits());
        var map = game.SlideInAndLand();
        // Nuk is a child of the button he stands on, so his parent tells the level independently
        // of the stored number.
        var standing = map.m_characterGO!.transform.Parent!.gameObject.Require<ButtonLevelGO>();
        // The saved number itself is brought down to 361, not just the place where Nuk is shown.
        Assert.Equal((361, 361, true), (map.m_characterMapID, SaveDataHandler.GetInstance().lastUnlockMapID, standing.hasCharacter));
    }

    [Fact]
    public void NoScreenOfTheMapShowsALandmarkTwiceAndAnIslandComesBackOnlyFarAwayAndWithOtherLandmarks()
    {
        // Reads the prototypes straight from the table, so layout faults are found without
        // scrolling a game through every page.
        var pages = SO_ClassicLevel.GetInstance().classicLevelAreaDatas.SelectMany(area => area.levelSelectionPagePrefabs.Select(page => page.Prototype)).ToArray();
        var landmarks = new List<(string Name, float Y)>();
        var islands = new List<(int Page, string Island, bool Mirrored, string Landmarks)>();
        foreach (var (index, page) in pages[..^1].Index())
        {
            var pivot = page.transform.LocalPosition.Y;
            var marks = page.transform.Children.Where(child => child.gameObject.name.StartsWith("Landmark_", StringComparison.Ordinal)).ToList();
            landmarks.AddRange(marks.Select(mark => (mark.gameObject.name, pivot + mark.LocalPosition.Y)));
            var ground = page.transform.Children.Single(child => child.gameObject.name == "Ground").gameObject.Require<SpriteRenderer>();
            islands.Add((index, ground.Sprite!.Name, ground.FlipX, string.Join(",", marks.Select(mark => mark.gameObject.name))));
            // Mirrored exactly when the page's first level stands on the right, so that the straits meet the buttons.
            Assert.Equal(MapLayout.LevelX(MapLayout.FirstMapID(index)) > 0f, ground.FlipX);
        }
        const float screen = 10.7f;
        // Takes each pair once, across page borders too, since one screen can show parts of two
        // pages.
        foreach (var (a, b) in landmarks.SelectMany((a, i) => landmarks.Skip(i + 1).Select(b => (a, b))))
        {
            // Equal names fail when 10.6 units apart but pass at 10.7, where one has left the
            // screen as the other enters.
            if (MathF.Abs(a.Y - b.Y) < screen)
                Assert.True(a.Name != b.Name, $"{a.Name} at {a.Y} and {b.Y}");
        }
        foreach (var twins in islands.GroupBy(page => page.Island).Where(group => group.Count() > 1))
        {
            var list = twins.ToList();
            // The pages were added in order, so neighbours in this list are successive uses of one
            // island. Seven pages between neighbours hold for the uses further apart too; the
            // landmarks are compared between neighbours only.
            foreach (var (a, b) in list.Zip(list.Skip(1)))
            {
                Assert.True(b.Page - a.Page >= 7, $"{twins.Key} on pages {a.Page} and {b.Page}");
                Assert.NotEqual(a.Landmarks, b.Landmarks);
            }
        }
    }
}
