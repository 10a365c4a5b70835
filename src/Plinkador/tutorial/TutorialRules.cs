namespace Plinkador.Tutorial;

/// <summary>The tutorial's numbers: what a volley owes and which lesson follows it.</summary>
public static class TutorialRules
{
    public const int Friends = 3;
    public const int LeadMarks = 20;
    public const int Lessons = 4;
    public const int CatLife = 3;
    public const int Bombs = 3;
    /// <summary>The lesson that brings rapid fire: the volley after it launches every shot twice.</summary>
    public const int RapidLesson = 3;
    public const int RapidCopies = 2;

    /// <summary>Returns a volley owes: every copy of every shot comes back once.</summary>
    public static int VolleySize(int friends, int timesDragon) => friends * timesDragon;

    /// <summary>The lesson shown after a volley with this step; 0 for free play.</summary>
    public static int LessonFor(int step) => step is >= 1 and <= Lessons ? step : 0;

    /// <summary>Launches per shot in the volley that follows a lesson.</summary>
    public static int CopiesAfter(int lesson) => lesson == RapidLesson ? RapidCopies : 1;

    /// <summary>The dragon can fall once the last lesson has been shown.</summary>
    public static bool DragonMortalAfter(int lesson) => lesson == Lessons;
}
