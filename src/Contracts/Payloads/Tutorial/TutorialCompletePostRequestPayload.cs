public class TutorialCompletePostRequestPayload : RequestPayload { }
