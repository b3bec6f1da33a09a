using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The staff credits: job headings, each with its lines.</summary>
public class ModalStaff : ViewModel
{
    public List<Job> joblist = [];
    public System.Action actReturn;

    public class Job
    {
        public string textName;
        public List<Person> personList = [];
    }

    public class Person
    {
        public string textName;
        public float size = 20f;
    }
}
