/*
 * Command line entry that compiles a content folder and either publishes the result or only checks
 * it. Both commands go through Run, which compiles everything first, gathers errors in the
 * builder's list and stops with exit code 1 before publishing if there is one. Publishing then
 * splits the objects by destination: movies become loose files, the resources bundle becomes
 * built-in resources, and the rest goes to the two bundle repositories. Each group leaves the list
 * before the next step, so the order matters.
 */
using System.CommandLine;
using ContentCompiler.Build;

var contentOption = new Option<DirectoryInfo>("--content")
{
    Description = "The content folder.",
    DefaultValueFactory = _ => new DirectoryInfo("content"),
};
var outputOption = new Option<DirectoryInfo>("--out")
{
    Description = "Where the built content goes.",
    DefaultValueFactory = _ => new DirectoryInfo("build/content"),
};

var build = new Command("build", "Compile the content into the built-in resources and both bundle repositories.")
{
    contentOption,
    outputOption,
};
build.SetAction(result => Run(result.GetValue(contentOption)!, result.GetValue(outputOption)!, publish: true));
// Takes the output option too, because the builder's cache path lies under that folder even when
// nothing is published.
var check = new Command("check", "Compile and check the content without writing it.") { contentOption, outputOption };
check.SetAction(result => Run(result.GetValue(contentOption)!, result.GetValue(outputOption)!, publish: false));

var root = new RootCommand("The content compiler.") { build, check };
return root.Parse(args).Invoke();

static int Run(DirectoryInfo content, DirectoryInfo output, bool publish)
{
    var builder = new ContentBuilder(content.FullName, Path.Combine(output.FullName, ".cache"));
    var objects = builder.CompileAll();
    // The client's whole content carries its runtime configuration and its version; a missing one is a mistake of
    // the content.
    var keyMaterial = Path.Combine(content.FullName, ContentBuilder.KeyMaterialFile);
    // Runs only when no other error explains the missing configuration. The call's result is
    // dropped; what counts is any error it adds to the builder's list, which also keeps the
    // version step below from running.
    if (builder.runtimeConfiguration == null && builder.errors.Count == 0)
        RuntimeConfigurationCompiler.Compile(
            Path.Combine(content.FullName, RuntimeConfigurationCompiler.SourceFile),
            keyMaterial,
            builder.errors
        );
    if (builder.applicationVersion == null && builder.errors.Count == 0)
        ApplicationVersionCompiler.Compile(
            Path.Combine(content.FullName, ApplicationVersionCompiler.SourceFile),
            keyMaterial,
            builder.errors
        );
    foreach (var warning in builder.warnings)
        Console.Error.WriteLine("warning: " + warning);
    foreach (var error in builder.errors)
        Console.Error.WriteLine(error);
    // Has to come after both compile calls above, since they can add errors to a list that was
    // empty until then.
    if (builder.errors.Count > 0)
    {
        Console.Error.WriteLine($"{builder.errors.Count} content mistake(s); nothing was written.");
        return 1;
    }
    if (!publish)
    {
        Console.WriteLine($"{objects.Count} objects checked.");
        return 0;
    }
    var movies = objects.Where(item => item.kind == ContentCompiler.Movies.MovieRecipe.Kind).ToList();
    foreach (var movie in movies)
    {
        Directory.CreateDirectory(Path.Combine(output.FullName, "streaming"));
        File.WriteAllBytes(Path.Combine(output.FullName, "streaming", movie.name), movie.data);
    }
    // Takes the movies out so that they are neither published in a bundle nor counted in the
    // closing message.
    objects.RemoveAll(movies.Contains);
    var publisher = new RepositoryPublisher(output.FullName);
    // What the program needs before any bundle is open ships as built-in resources, named by object and kind.
    const string resourcesBundle = "resources";
    var resources = objects.Where(item => item.bundle == resourcesBundle).ToList();
    // Joins name and kind with a dot, so an object "a" of kind "b" is written as "a.b".
    foreach (var resource in resources)
        publisher.WriteResource(resource.name + "." + resource.kind, resource.data);
    objects.RemoveAll(resources.Contains);
    var (builtIn, download) = publisher.Publish(objects, builder.DownloadPrefixes(), builder.BuiltInPrefixes());
    publisher.WriteResource(RuntimeConfigurationCompiler.ResourceFile, builder.runtimeConfiguration);
    publisher.WriteResource(ApplicationVersionCompiler.ResourceFile, builder.applicationVersion);
    Console.WriteLine($"{objects.Count} objects; built-in manifest {builtIn}, download manifest {download}.");
    return 0;
}
