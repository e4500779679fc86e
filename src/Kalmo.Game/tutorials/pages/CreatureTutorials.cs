namespace KALMO;

// The page turners of the creatures and obstacles. Each is told wholly by its template's pages
// (CreatureTutorialTemplates); the classes exist so that each tutorial has its own kind.

/// <summary>The bat: it sleeps a turn, then drains a ball's colour.</summary>
public sealed class TutorialBat : APageTurnerTutorial;

/// <summary>The bird cage and its coloured locks.</summary>
public sealed class TutorialBirdCage_01 : APageTurnerTutorial;

/// <summary>The bird that the last lock sets free.</summary>
public sealed class TutorialBirdCage_02 : APageTurnerTutorial;

/// <summary>The branch that a durian or the eraser breaks.</summary>
public sealed class TutorialBreakableWall : APageTurnerTutorial;

/// <summary>The colour bug, which changes colour after every move.</summary>
public sealed class TutorialColorBug : APageTurnerTutorial;

/// <summary>The dotted wall, which links cross.</summary>
public sealed class TutorialDottedWall : APageTurnerTutorial;

/// <summary>The durian, which is brought down rather than linked.</summary>
public sealed class TutorialDurian : APageTurnerTutorial;

/// <summary>The number leaf, which changes number after every move.</summary>
public sealed class TutorialNumberLeaf : APageTurnerTutorial;

/// <summary>The pupa and the butterfly that hatches from it.</summary>
public sealed class TutorialPupa : APageTurnerTutorial;

/// <summary>The rafflesia, whose number counts down to its poison.</summary>
public sealed class TutorialRafflesia : APageTurnerTutorial;

/// <summary>The ice over a ball.</summary>
public sealed class TutorialSnowBall : APageTurnerTutorial;

/// <summary>The spider, which webs its neighbours.</summary>
public sealed class TutorialSpider : APageTurnerTutorial;

/// <summary>The web over a ball.</summary>
public sealed class TutorialWeb : APageTurnerTutorial;

/// <summary>The zombie, which turns its neighbours into zombies.</summary>
public sealed class TutorialZombie : APageTurnerTutorial;
