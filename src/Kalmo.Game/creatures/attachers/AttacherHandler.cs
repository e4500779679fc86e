namespace KALMO;

/// <summary>Keeps the level's attachers and removes them.</summary>
public sealed class AttacherHandler : AInGameHandler<AttacherHandler>
{
    /// <summary>Removes an attacher from the top of its stack; true when it left the board.</summary>
    public bool KillAttacher(AAttacher attacher, bool ignoreUpdate, SDestroyInfo destroyInfo)
    {
        attacher.ClearAttachments();
        if (destroyInfo.canCollectAsMission)
        {
            EventManager.AddEvent(new EventMissionCollectSingle(new MatchedData.MatchedObjectData(attacher)));
            EventManager.AddEvent(new EventGame_EvaluateGameOver());
        }
        attacher.gameObject.Destroy();
        return true;
    }

    public void KillAttachers(List<AAttacher>? attacherList, bool ignoreUpdate, SDestroyInfo destroyInfo)
    {
        if (attacherList == null)
            return;
        for (var i = attacherList.Count - 1; i >= 0; i--)
            KillAttacher(attacherList[i], ignoreUpdate, destroyInfo);
    }
}
