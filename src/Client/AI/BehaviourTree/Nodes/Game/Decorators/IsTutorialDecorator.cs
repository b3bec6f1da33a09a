/*
 * Passes only while a tutorial manager exists and reports the first battle; with no manager the
 * check fails.
 */
using Corvel.BehaviourTree;

/// <summary>Passes during the first tutorial battle.</summary>
public class IsTutorialDecorator : GameDecorator<IsTutorialDecoratorParameter>
{
    protected override bool TakesRecordFlag => false;

    public override bool Execute(BlackBoard board) =>
        TutorialManager.instance != null && TutorialManager.instance.IsBattleTutorial1();
}
