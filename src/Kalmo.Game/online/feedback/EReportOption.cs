namespace KALMO;

/// <summary>The kinds of report the feedback form sends, in the order of its list.</summary>
public enum EReportOption
{
    BUG_MAIN_MENU = 0,
    BUG_INGAME = 1,
    SUGGESTION = 2,
    COMPLIMENT = 3,
}
