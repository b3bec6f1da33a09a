using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>A light ball of the training staging: the ball's picture and the sphere around it, for the view to hold.</summary>
public class TrainingLightBall : Behaviour
{
    public Image lightBallImage;
    public Image sphereImage;
}

/// <summary>A cluster of the training staging's light balls under one wrapper: their balls' and spheres' pictures.</summary>
public class TrainingLightBallApple : Behaviour
{
    public Transform wrapper;
    public List<Image> lightBallImageList = [];
    public List<Image> sphereImageList = [];
}
